namespace Trapline.Screens;

/// <summary>What a requested rewarded advertisement pays for, as held in <see cref="AllUIManager.RewardedAdString"/>.</summary>
public static class RewardedAdPurpose
{
    public const string None = "";
    public const string Skip = "Skip";
    public const string Claim3x = "Claim3x";
    public const string SkinDiamonds = "SkinDiamonds";
}
