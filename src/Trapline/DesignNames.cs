using System.Diagnostics.CodeAnalysis;

// Names and signatures the game's design fixes, kept as the design gives them although they break the
// naming rules or carry a parameter nothing reads. Anything new follows the rules; add a line here only
// for a name or parameter the design gives.
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Design name", Scope = "member", Target = "~M:Trapline.Traps.FireScripts.Fan_standEnum2(System.Int32)")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Design name", Scope = "member", Target = "~M:Trapline.Traps.FireScripts.FlameThrowerEnum(System.Int32)")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Design name", Scope = "member", Target = "~M:Trapline.Traps.FireScripts.ShockyTowerEnum(System.Int32)")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Design name", Scope = "member", Target = "~M:Trapline.Traps.FireScripts.HydroEnum2(System.Int32)")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Design name", Scope = "member", Target = "~M:Trapline.Traps.FireScripts.GunMachineEnum(System.Int32)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "Design signature", Scope = "member", Target = "~M:Trapline.Crowd.Character.CreateRagDoll(Trapline.Engine.SceneGraph.SceneObject)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "Design signature", Scope = "member", Target = "~M:Trapline.Crowd.RagdollSwitch.TurnOnRagdoll(Trapline.Engine.SceneGraph.SceneObject)")]
