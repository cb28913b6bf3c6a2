using Trapline.Engine.SceneGraph;

namespace Trapline.Crowd;

public sealed partial class Character
{
    public void CreateRagDoll(SceneObject targetTra)
    {
    }

    public void CreateRagDollFan(SceneObject targetTra)
    {
    }

    public void CreateRagDollFlameThrower(SceneObject targetTra)
    {
    }

    public void CreateRagDollShockyTower(SceneObject targetTra)
    {
    }
}
