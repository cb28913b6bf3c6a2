namespace Trapline.Crowd;

/// <summary>Node names and tags the crowd's rules recognise, spelled exactly as the scene spells them.</summary>
public static class CrowdNames
{
    /// <summary>The crowd node: its children are the living runners.</summary>
    public const string AllCharacter = "AllCharacter";

    /// <summary>The mortar's shell; a runner it touches sets off a blast across the crowd.</summary>
    public const string MortarBall = "MortarBall";

    /// <summary>One of the small bombs the mini-bomb trap tips out.</summary>
    public const string MiniBomb = "Mini_Bomb";

    /// <summary>The tag of every prop part that kills a runner it touches.</summary>
    public const string OtherProps = "OtherProps";

    /// <summary>The animation families <see cref="Character.StopAllAnimationFunc"/> chooses from; anything else means idle.</summary>
    public const string Walk = "Walk";

    public const string Dance = "Dance";
}
