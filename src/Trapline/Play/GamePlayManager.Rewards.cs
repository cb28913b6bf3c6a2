using Trapline.Engine.Timing;

namespace Trapline.Play;

public sealed partial class GamePlayManager
{
    /// <summary>Spawns <paramref name="diamondsCounter"/> flying diamonds on the level-completed screen.</summary>
    public IEnumerator<Wait> createDiomandsEnum(int diamondsCounter)
    {
        yield break;
    }

    /// <summary>The same on the earned-diamonds screen.</summary>
    public IEnumerator<Wait> createEDSDiomandsEnum(int diamondsCounter)
    {
        yield break;
    }
}
