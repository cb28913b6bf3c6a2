namespace Trapline.Content.Traps;

/// <summary>Registers the props of one family of traps with the factory.</summary>
public static class AreaTrapProps
{
    public static void Register(TrapPropFactory factory)
    {
        _ = factory;
    }
}
