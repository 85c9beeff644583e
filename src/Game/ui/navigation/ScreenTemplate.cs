using Engine;

namespace Tarvelin;

/// <summary>A screen's template together with the type of screen its root carries, so screens are found by type.</summary>
public sealed class ScreenTemplate
{
    private ScreenTemplate(Type screenType, Template template)
    {
        ScreenType = screenType;
        Template = template;
    }

    public Type ScreenType { get; }

    public Template Template { get; }

    public static ScreenTemplate Of<T>(Template<T> template) where T : Component => new(typeof(T), template);

    public bool Makes<T>() => typeof(T).IsAssignableFrom(ScreenType);

    public T Instantiate<T>(Transform? parent) where T : Component =>
        EngineObject.Instantiate(Template, parent).GetComponent<T>()!;

    public override string ToString() => Template.Name;
}
