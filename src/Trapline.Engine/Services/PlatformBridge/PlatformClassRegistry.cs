namespace Trapline.Engine.Services.PlatformBridge;

/// <summary>
/// The game's stand-in for the phone's class bridge: platform classes looked up by name. It always holds the
/// player class, whose static field "currentActivity" is the running activity; hosts register plug-in classes
/// (a later registration under the same name replaces the earlier one, so a host can override a default).
/// </summary>
public sealed class PlatformClassRegistry
{
    public const string PlayerClassName = "trapline.platform.PlayerActivity";
    public const string CurrentActivityField = "currentActivity";

    private readonly Dictionary<string, PlatformClass> classes = new(StringComparer.Ordinal);

    public PlatformClassRegistry()
    {
        CurrentActivity = new PlatformObject(PlayerClassName);
        Register(new PlatformClass(PlayerClassName).WithStaticField(CurrentActivityField, CurrentActivity));
    }

    /// <summary>The running activity, as the player class hands it out.</summary>
    public PlatformObject CurrentActivity { get; }

    public void Register(PlatformClass platformClass) => classes[platformClass.Name] = platformClass;

    public bool Has(string className) => classes.ContainsKey(className);

    /// <summary>The class named <paramref name="className"/>, as binding a class by name on the platform gives it.</summary>
    public PlatformClass Bind(string className) =>
        classes.TryGetValue(className, out var found)
            ? found
            : throw new PlatformCallException($"no platform class named \"{className}\"");
}
