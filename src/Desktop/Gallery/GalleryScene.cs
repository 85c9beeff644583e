using Engine;

namespace Tarvelin.Desktop.Gallery;

/// <summary>The art kit on one screen: every mesh, material, effect and widget, for looking at and for the window test.</summary>
public static class GalleryScene
{
    public const float HeadlessSeconds = 3f;

    public static SceneDefinition Definition => new("Gallery", Build);

    private static void Build()
    {
        RenderSettings.Reset();
        GalleryWorld.Build();
        GalleryUi.Build();
    }
}
