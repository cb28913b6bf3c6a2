using Trapline.Content.Art;
using Trapline.Engine.Rendering;

namespace Trapline.Content.Prefabs;

/// <summary>The runner's body parts, each centred on its own middle; made once and shared by every runner and ragdoll.</summary>
public sealed class RunnerMeshes
{
    public Mesh Head { get; } = RunnerBoxMesh.Build("RunnerHead", RunnerDimensions.HeadSize, RunnerSkinLayout.Head);

    public Mesh Torso { get; } = RunnerBoxMesh.Build("RunnerTorso", RunnerDimensions.TorsoSize, RunnerSkinLayout.Torso);

    public Mesh Arm { get; } = RunnerBoxMesh.Build("RunnerArm", RunnerDimensions.ArmSize, RunnerSkinLayout.Arm);

    public Mesh Thigh { get; } = RunnerBoxMesh.Build("RunnerThigh", RunnerDimensions.ThighSize, RunnerSkinLayout.Thigh);

    public Mesh Shin { get; } = RunnerBoxMesh.Build("RunnerShin", RunnerDimensions.ShinSize, RunnerSkinLayout.Shin);
}
