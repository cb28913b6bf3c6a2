namespace Trapline.Engine.Services.PlatformBridge;

/// <summary>
/// The native vibration plug-in's contract as a platform class: static "getInstance" returns the one instance,
/// whose "SetContext"(activity) and "Vibrate"(int time in ms, int amplitude 1-255) a host implements here.
/// </summary>
public abstract class VibrationPlugin
{
    public const string GetInstanceMethod = "getInstance";
    public const string SetContextMethod = "SetContext";
    public const string VibrateMethod = "Vibrate";

    private PlatformObject? instance;

    /// <summary>This plug-in as the platform class <paramref name="className"/>, ready to register.</summary>
    public PlatformClass CreateClass(string className) =>
        new PlatformClass(className).WithStaticMethod(GetInstanceMethod, _ =>
        {
            OnGetInstance();
            return instance ??= new PlatformObject(className)
                .WithMethod(SetContextMethod, args =>
                {
                    SetContext(Argument<object>(args, 1, 0, SetContextMethod));
                    return null;
                })
                .WithMethod(VibrateMethod, args =>
                {
                    Vibrate(Argument<int>(args, 2, 0, VibrateMethod), Argument<int>(args, 2, 1, VibrateMethod));
                    return null;
                });
        });

    protected virtual void OnGetInstance() { }

    protected abstract void SetContext(object activity);

    protected abstract void Vibrate(int time, int amplitude);

    private static T Argument<T>(object?[] args, int count, int index, string method) =>
        args.Length == count && args[index] is T value
            ? value
            : throw new PlatformCallException($"{method} takes {count} argument(s); argument {index} must be {typeof(T).Name}");
}
