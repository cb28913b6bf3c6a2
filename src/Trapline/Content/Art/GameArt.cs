using Trapline.Content.Art.Icons;
using Trapline.Content.Art.Sky;
using Trapline.Content.Art.TrapIcons;
using Trapline.Content.Art.UiSprites;
using Trapline.Engine.Rendering;
using Trapline.Traps;

namespace Trapline.Content.Art;

/// <summary>
/// The game's sprites and sky looks, painted by code. Icons are full colour on a transparent square; the UI
/// sprites are white so that a widget's colour tints them.
/// </summary>
/// <remarks>
/// Every boot of the game builds its content, and tests boot it many times, in builds where painting is slow.
/// So only the first instance in a process paints; later ones copy its pixels into textures of their own,
/// which gives the same bytes at a fraction of the cost.
/// </remarks>
public sealed class GameArt
{
    public const int IconSize = 256;

    private static readonly Lazy<IReadOnlyDictionary<string, Texture>> FirstPainting = new(() =>
    {
        var queue = new PaintQueue();
        _ = new GameArt(queue);
        return queue.Textures;
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    public GameArt()
        : this(new PaintQueue(copyFrom: FirstPainting.Value))
    {
    }

    private GameArt(PaintQueue queue)
    {
        Diamond = queue.Icon("Diamond", IconRecipes.Diamond);
        Lock = queue.Icon("Lock", IconRecipes.Lock);
        // Each switch sprite is named for what a press of the switch does, and the menu shows it while the opposite
        // holds: "SoundOff" is up while sound is on. So it pictures the state the player is in (a sounding speaker),
        // which is how players read a switch; the crossed-out speaker is "SoundOn", up while sound is off.
        SoundOn = queue.Icon("SoundOn", IconRecipes.SpeakerMuted);
        SoundOff = queue.Icon("SoundOff", IconRecipes.SpeakerSounding);
        HapticOn = queue.Icon("HapticOn", IconRecipes.PhoneStill);
        HapticOff = queue.Icon("HapticOff", IconRecipes.PhoneBuzzing);
        Play = queue.Icon("Play", IconRecipes.Play);
        Home = queue.Icon("Home", IconRecipes.Home);
        Replay = queue.Icon("Replay", IconRecipes.Replay);
        Video = queue.Icon("Video", IconRecipes.Video);
        Close = queue.Icon("Close", IconRecipes.Close);
        Star = queue.Icon("Star", IconRecipes.Star);
        Crown = queue.Icon("Crown", IconRecipes.Crown);
        Skull = queue.Icon("Skull", IconRecipes.Skull);
        Shirt = queue.Icon("Shirt", IconRecipes.Shirt);
        SkinPictures = [.. GameContent.SkinColors.Select((colour, i) => queue.Icon("SkinPicture" + (i + 1), IconRecipes.SkinShirt(colour)))];
        Traps = queue.Icon("Traps", IconRecipes.Traps);
        NextArrow = queue.Icon("NextArrow", IconRecipes.NextArrow);

        PanelRounded = queue.Sprite("PanelRounded", UiSpriteRecipes.PanelSize, UiSpriteRecipes.PanelSize, UiSpriteRecipes.Panel, UiSpriteRecipes.PanelBorder);
        ButtonRounded = queue.Sprite("ButtonRounded", UiSpriteRecipes.ButtonSize, UiSpriteRecipes.ButtonSize, UiSpriteRecipes.Button, UiSpriteRecipes.ButtonBorder);
        Circle = queue.Sprite("Circle", IconSize, IconSize, UiSpriteRecipes.Circle);
        Pill = queue.Sprite("Pill", UiSpriteRecipes.PillWidth, UiSpriteRecipes.PillHeight, UiSpriteRecipes.Pill, UiSpriteRecipes.PillBorder);
        PillFill = queue.Sprite("PillFill", UiSpriteRecipes.PillWidth, UiSpriteRecipes.PillHeight, UiSpriteRecipes.PillFill, UiSpriteRecipes.PillBorder);
        Glow = queue.Sprite("Glow", IconSize, IconSize, UiSpriteRecipes.Glow);
        Stripes = queue.Sprite("Stripes", 128, 128, UiSpriteRecipes.Stripes);

        TrapIcons = [.. TrapCatalogue.All.Select(trap => queue.Icon("Trap_" + trap.Name, p => TrapIconRecipes.Paint(trap.Icon, p)))];
        SkyLooks = [.. Art.SkyLooks.Palettes.Select(look =>
            new SkyLook(look.Name, queue.Texture("Sky_" + look.Name, SkyPainter.Width, SkyPainter.Height, p => SkyPainter.Paint(look, p)), look.Water, look.DeepWater))];

        queue.PaintAll();
    }

    public Sprite Diamond { get; }
    public Sprite Lock { get; }
    /// <summary>Shown while sound is off (a press turns it on): a crossed-out speaker.</summary>
    public Sprite SoundOn { get; }

    /// <summary>Shown while sound is on (a press turns it off): a speaker with sound waves.</summary>
    public Sprite SoundOff { get; }

    /// <summary>Shown while vibration is off (a press turns it on): a crossed-out phone.</summary>
    public Sprite HapticOn { get; }

    /// <summary>Shown while vibration is on (a press turns it off): a buzzing phone.</summary>
    public Sprite HapticOff { get; }
    public Sprite Play { get; }
    public Sprite Home { get; }
    public Sprite Replay { get; }
    public Sprite Video { get; }
    public Sprite Close { get; }
    public Sprite Star { get; }

    /// <summary>The level-completed screen's emblem.</summary>
    public Sprite Crown { get; }

    /// <summary>The level-failed screen's emblem.</summary>
    public Sprite Skull { get; }

    /// <summary>The skin shop's button.</summary>
    public Sprite Shirt { get; }

    /// <summary>
    /// Each skin's picture in the shop, skin 1 first: its shirt, painted, until the desktop renders a runner wearing
    /// the skin into the same texture.
    /// </summary>
    public IReadOnlyList<Sprite> SkinPictures { get; }

    /// <summary>The trap gallery's button.</summary>
    public Sprite Traps { get; }

    public Sprite NextArrow { get; }

    /// <summary>A white rounded panel, 9-sliced.</summary>
    public Sprite PanelRounded { get; }

    /// <summary>A white button face with a darker bottom lip and a top highlight, 9-sliced.</summary>
    public Sprite ButtonRounded { get; }

    public Sprite Circle { get; }

    /// <summary>A recessed rounded track, 9-sliced: a progress bar's background.</summary>
    public Sprite Pill { get; }

    /// <summary>A glossy rounded fill, 9-sliced: a progress bar's fill.</summary>
    public Sprite PillFill { get; }

    public Sprite BarBackground => Pill;

    public Sprite BarFill => PillFill;

    /// <summary>A soft white radial glow, for light behind rewards.</summary>
    public Sprite Glow { get; }

    /// <summary>A subtle diagonal pattern that tiles seamlessly, for screen backgrounds.</summary>
    public Sprite Stripes { get; }

    /// <summary>One badge per trap, in <see cref="TrapCatalogue"/> order.</summary>
    public IReadOnlyList<Sprite> TrapIcons { get; }

    /// <summary>The scenery looks in the order the level scene cycles through them.</summary>
    public IReadOnlyList<SkyLook> SkyLooks { get; }

    /// <param name="order">The trap's unlock position, counted from 0.</param>
    public Sprite TrapIcon(int order) => TrapIcons[order];

    /// <summary>Paints everything anew instead of copying the first painting.</summary>
    internal static GameArt PaintAnew() => new(new PaintQueue());
}
