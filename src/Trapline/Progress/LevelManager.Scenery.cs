/*
 * Dresses a newly built level with one sky texture and two water colours, picked by an index kept
 * on AllUIManager so that the turn carries on when the level scene is reloaded.
 */
using Trapline.Screens;

namespace Trapline.Progress;

public sealed partial class LevelManager
{
    public const string WaterColorProperty = "_Color";
    public const string DeepWaterColorProperty = "_DeepColor";

    /// <summary>Gives this build the next look in turn, and clears the last level's celebration.</summary>
    private void ApplyScenery()
    {
        var ui = Host.Instance<AllUIManager>();
        int k = ui.skyIndex;
        // All three lists are read at the same k, yet only skyTexture.Count wraps it, so each
        // colour list needs at least as many entries.
        skyMat.MainTexture = skyTexture[k];
        waterMat.SetColor(WaterColorProperty, waterColors[k]);
        waterMat.SetColor(DeepWaterColorProperty, deepWaterColor[k]);
        ui.skyIndex = k < skyTexture.Count - 1 ? k + 1 : 0;

        for (int i = 0; i < ui.LSParticleList.Count; i++)
            ui.LSParticleList[i].SetActive(false);
    }
}
