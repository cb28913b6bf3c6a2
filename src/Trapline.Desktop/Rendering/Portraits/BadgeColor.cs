using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;

namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>
/// Reads a painted trap icon's badge colour back from its pixels, so the portrait badge keeps each trap's colour
/// without a second table of them. Each pixel where the <see cref="PlainBadge"/> shows tells the colour exactly, by
/// where it lies between the black and the white badge; pixels under the pictogram scatter instead, so the colour
/// most pixels agree on wins.
/// </summary>
internal static class BadgeColor
{
    // Pixels whose colour the badge colour moves this little (the dark rim) say nothing about it.
    private const float LeastResponse = 0.3f;
    private const int SampleStep = 2;

    // Colours this close together count as one; 8-bit rounding spreads one colour a little.
    private const int Levels = 48;

    /// <summary>Used when an icon offers no badge pixel to read a colour from.</summary>
    private static readonly Color FallbackColor = Color.FromHex("#4F8DFF");

    public static Color Estimate(Texture icon)
    {
        if (icon.Width != PlainBadge.Size || icon.Height != PlainBadge.Size)
            throw new ArgumentException($"icon is {icon.Width} x {icon.Height}, badges are {PlainBadge.Size} square", nameof(icon));
        var dark = PlainBadge.Shared.Dark;
        var light = PlainBadge.Shared.Light;
        var votes = new Dictionary<(int, int, int), (int Count, Vector3 Sum)>();
        for (int y = 0; y < icon.Height; y += SampleStep)
        {
            for (int x = 0; x < icon.Width; x += SampleStep)
            {
                var seen = icon.GetPixel(x, y);
                var floor = dark.GetPixel(x, y);
                var ceiling = light.GetPixel(x, y);
                if (seen.A < 0.99f || floor.A < 0.99f) continue;
                var response = new Vector3(ceiling.R - floor.R, ceiling.G - floor.G, ceiling.B - floor.B);
                if (MathF.Min(response.X, MathF.Min(response.Y, response.Z)) < LeastResponse) continue;
                var colour = new Vector3(seen.R - floor.R, seen.G - floor.G, seen.B - floor.B) / response;
                if (colour != Vector3.Clamp(colour, new Vector3(-0.02f), new Vector3(1.02f))) continue;
                var bin = Bin(colour);
                var vote = votes.GetValueOrDefault(bin);
                votes[bin] = (vote.Count + 1, vote.Sum + colour);
            }
        }
        if (votes.Count == 0) return FallbackColor;
        // A colour that falls on the edge of a bin spreads over its neighbours, so bins are judged with theirs.
        var best = votes.Keys.MaxBy(bin => Around(votes, bin).Count);
        var (count, sum) = Around(votes, best);
        var mean = Vector3.Clamp(sum / count, Vector3.Zero, Vector3.One);
        return new Color(mean.X, mean.Y, mean.Z);
    }

    private static (int R, int G, int B) Bin(Vector3 colour) =>
        (Math.Clamp((int)(colour.X * Levels), 0, Levels - 1), Math.Clamp((int)(colour.Y * Levels), 0, Levels - 1), Math.Clamp((int)(colour.Z * Levels), 0, Levels - 1));

    private static (int Count, Vector3 Sum) Around(Dictionary<(int, int, int), (int Count, Vector3 Sum)> votes, (int R, int G, int B) bin)
    {
        int count = 0;
        var sum = Vector3.Zero;
        for (int r = -1; r <= 1; r++)
            for (int g = -1; g <= 1; g++)
                for (int b = -1; b <= 1; b++)
                    if (votes.TryGetValue((bin.R + r, bin.G + g, bin.B + b), out var vote))
                    {
                        count += vote.Count;
                        sum += vote.Sum;
                    }
        return (count, sum);
    }
}
