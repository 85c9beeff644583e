using System.Globalization;
using Engine;

namespace Tarvelin;

/// <summary>Makes a battle button for each kind the cart announces on one message, with the kind's picture and title.</summary>
public abstract class KindButtonFactory<TKind> : Behaviour, IEventListenersWithData where TKind : struct, Enum
{
    private readonly EventID announcedBy;

    /// <summary>Indexed by the kind.</summary>
    public Sprite?[] icons = [];

    /// <summary>Indexed by the kind; a kind past the end shows its own name.</summary>
    public string[] titles = [];

    protected KindButtonFactory(EventID announcedBy) => this.announcedBy = announcedBy;

    protected override void OnEnable() => EventManager.Instance?.Subscribe(announcedBy, this);

    protected override void OnDisable() => EventManager.Instance?.Unsubscribe(announcedBy, this);

    public void EventUpdate<T>(EventData<T> eventData)
    {
        if (eventData.eventID == announcedBy && eventData.data is TKind kind) Create(kind);
    }

    protected abstract void Create(TKind kind);

    protected Sprite? Icon(TKind kind) => Index(kind) < icons.Length ? icons[Index(kind)] : null;

    protected string Title(TKind kind) => Index(kind) < titles.Length ? titles[Index(kind)] : kind.ToString();

    private static int Index(TKind kind) => Convert.ToInt32(kind, CultureInfo.InvariantCulture);
}
