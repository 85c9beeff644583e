/*
 * Reads the back buffer into memory, wraps the pixels in a temporary texture and encodes that as a
 * PNG, creating the target folder when needed. File errors and invalid operations are logged and
 * returned as false; other exceptions reach the caller.
 */
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Engine;

/// <summary>Saves what the back buffer holds as a PNG.</summary>
internal static class WindowHostScreenshot
{
    public static bool Save(GraphicsDevice device, string path)
    {
        try
        {
            var pp = device.PresentationParameters;
            int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
            var data = new XColor[w * h];
            device.GetBackBufferData(data);
            // Alpha left behind by blending would show up as see-through patches in the PNG, so
            // each pixel is made opaque.
            for (var i = 0; i < data.Length; i++) data[i].A = 255;
            using var tex = new XTexture(device, w, h);
            tex.SetData(data);
            // The full path gives a bare file name such as shot.png the current directory as its
            // folder.
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using var file = File.Create(path);
            tex.SaveAsPng(file, w, h);
            Debug.Log($"screenshot saved to {path} ({w} x {h})");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Debug.LogError($"could not save the screenshot to {path}: {e.Message}");
            return false;
        }
    }
}
