namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>
/// The prop's silhouette grown by a few pixels, with a soft edge: coverage per pixel, for the dark border that keeps
/// a grey prop readable on any badge colour. Only edge pixels stamp a disc, since the inside is covered anyway.
/// </summary>
internal static class PropOutline
{
    public static float[] Grow(PropPicture picture, float radius)
    {
        int size = picture.Size;
        var coverage = new float[size * size];
        int reach = (int)MathF.Ceiling(radius + 0.5f);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float alpha = picture.Alpha(x, y);
                coverage[y * size + x] = MathF.Max(coverage[y * size + x], alpha);
                if (alpha < 0.5f || !IsEdge(picture, x, y)) continue;
                for (int dy = -reach; dy <= reach; dy++)
                {
                    int ty = y + dy;
                    if (ty < 0 || ty >= size) continue;
                    for (int dx = -reach; dx <= reach; dx++)
                    {
                        int tx = x + dx;
                        if (tx < 0 || tx >= size) continue;
                        float stamp = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                        int i = ty * size + tx;
                        if (stamp > coverage[i]) coverage[i] = stamp;
                    }
                }
            }
        }
        return coverage;
    }

    private static bool IsEdge(PropPicture picture, int x, int y)
    {
        int last = picture.Size - 1;
        if (x == 0 || y == 0 || x == last || y == last) return true;
        return picture.Alpha(x - 1, y) < 0.5f || picture.Alpha(x + 1, y) < 0.5f
            || picture.Alpha(x, y - 1) < 0.5f || picture.Alpha(x, y + 1) < 0.5f;
    }
}
