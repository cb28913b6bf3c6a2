namespace Trapline.Crowd;

/// <summary>The runner animator's seventeen boolean parameters, by family; a variant plays while its parameter is true.</summary>
public static class CharacterParameters
{
    public static readonly string[] Idle = ["IsIdle1", "IsIdle2", "IsIdle3", "IsIdle4", "IsIdle5"];

    public static readonly string[] Walk = ["IsWalk1", "IsWalk2", "IsWalk3", "IsWalk4", "IsWalk5", "IsWalk6", "IsWalk7"];

    public static readonly string[] Dance = ["IsDance1", "IsDance2", "IsDance3", "IsDance4", "IsDance5"];

    /// <summary>Idle 1–5, walk 1–7, dance 1–5: the order they are registered and cleared in.</summary>
    public static readonly string[] All = [.. Idle, .. Walk, .. Dance];
}
