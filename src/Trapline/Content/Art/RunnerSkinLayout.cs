namespace Trapline.Content.Art;

/// <summary>
/// The runner's skin: one 64 × 64 picture (any multiple, such as 128 × 128, maps the same way) that dresses every
/// part of the figure, so a skin is a single texture swapped on the shared character material. Pixel rectangles,
/// row 0 at the top ("Right" and "Left" are the figure's own sides; the figure faces +z):
/// <code>
///  y \ x   0          8          16         24          32         40    48         56
///   0      HeadFront (16×16)     HeadBack (16×16)       HeadRight (16×16) HeadLeft (16×16)
///  16      HeadTop (16×16)       TorsoFront (16×16)     TorsoBack (16×16) TorsoSide  TorsoTop (8×8), at 24 TorsoBottom
///  32      ArmSide    ArmTop     ThighSide  ThighTop    ShinSide   free  free       HeadBottom (8×8)
///  40      (8×16)     ArmBottom  (8×16)     ShinBottom  (8×16)
///  48      free, for decoration a later skin may want
/// </code>
/// Side rectangles of arms, thighs and shins are 8 wide and 16 tall and serve all four sides of the limb; the torso's
/// side rectangle (8×16) serves both of its sides.
/// Zones within the faces, so a skin painter knows what reads as what: the head's hair covers rows
/// 0 to <see cref="FringeRows"/> − 1 of the front and 0 to <see cref="HairBackRows"/> − 1 of the back; the torso's
/// last <see cref="BeltRows"/> rows are the belt (trousers colour); the arm's first <see cref="SleeveRows"/> rows are
/// sleeve (shirt), the rest bare skin; the shin's last <see cref="ShoeRows"/> rows are the shoe.
/// The meshes sample each rectangle from the centre of its border pixels inwards, so nothing bleeds between
/// neighbouring rectangles with smooth filtering; the rest of the picture is never shown.
/// </summary>
public static class RunnerSkinLayout
{
    public const int Size = 64;

    public const int FringeRows = 5;
    public const int HairBackRows = 12;
    public const int BeltRows = 3;
    public const int SleeveRows = 7;
    public const int ShoeRows = 5;

    public static readonly RunnerSkinRect HeadFront = new(0, 0, 16, 16);
    public static readonly RunnerSkinRect HeadBack = new(16, 0, 16, 16);
    public static readonly RunnerSkinRect HeadRight = new(32, 0, 16, 16);
    public static readonly RunnerSkinRect HeadLeft = new(48, 0, 16, 16);
    public static readonly RunnerSkinRect HeadTop = new(0, 16, 16, 16);
    public static readonly RunnerSkinRect HeadBottom = new(56, 32, 8, 8);

    public static readonly RunnerSkinRect TorsoFront = new(16, 16, 16, 16);
    public static readonly RunnerSkinRect TorsoBack = new(32, 16, 16, 16);
    public static readonly RunnerSkinRect TorsoSide = new(48, 16, 8, 16);
    public static readonly RunnerSkinRect TorsoTop = new(56, 16, 8, 8);
    public static readonly RunnerSkinRect TorsoBottom = new(56, 24, 8, 8);

    public static readonly RunnerSkinRect ArmSide = new(0, 32, 8, 16);
    public static readonly RunnerSkinRect ArmTop = new(8, 32, 8, 8);
    public static readonly RunnerSkinRect ArmBottom = new(8, 40, 8, 8);

    public static readonly RunnerSkinRect ThighSide = new(16, 32, 8, 16);
    public static readonly RunnerSkinRect ThighTop = new(24, 32, 8, 8);

    public static readonly RunnerSkinRect ShinSide = new(32, 32, 8, 16);
    public static readonly RunnerSkinRect ShinBottom = new(24, 40, 8, 8);

    public static readonly RunnerSkinBox Head = new(HeadFront, HeadBack, HeadRight, HeadLeft, HeadTop, HeadBottom);

    public static readonly RunnerSkinBox Torso = new(TorsoFront, TorsoBack, TorsoSide, TorsoSide, TorsoTop, TorsoBottom);

    // Both arms and both legs share their rectangles, so a skin cannot tell left from right on the limbs.
    public static readonly RunnerSkinBox Arm = new(ArmSide, ArmSide, ArmSide, ArmSide, ArmTop, ArmBottom);

    public static readonly RunnerSkinBox Thigh = new(ThighSide, ThighSide, ThighSide, ThighSide, ThighTop, ThighTop);

    public static readonly RunnerSkinBox Shin = new(ShinSide, ShinSide, ShinSide, ShinSide, ThighTop, ShinBottom);
}
