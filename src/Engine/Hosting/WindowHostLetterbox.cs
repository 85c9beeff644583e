namespace Engine;

/// <summary>Where the 9:16 picture sits in a window of any size: as large as fits, centred, bars around it.</summary>
internal static class WindowHostLetterbox
{
    public static (int x, int y, int width, int height) Fit(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, Math.Min(windowWidth, (int)MathF.Round(windowHeight * 9f / 16f)));
        var h = Math.Max(1, Math.Min(windowHeight, (int)MathF.Round(w * 16f / 9f)));
        return ((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>Whether one of the cameras drawing to the screen fills the whole picture (each paints its sky first).</summary>
    public static bool CoveredBy(IReadOnlyList<Camera> cameras)
    {
        foreach (var cam in cameras)
        {
            var r = cam.rect;
            if (cam.targetTexture is null && r.x <= 0f && r.y <= 0f && r.xMax >= 1f && r.yMax >= 1f) return true;
        }
        return false;
    }
}
