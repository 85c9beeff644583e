namespace Engine.UI;

/// <summary>The vector icons <see cref="SpriteFactory.Icon"/> can draw.</summary>
public enum IconKind
{
    Coin,
    Key,
    Gem,
    Star,
    Lock,
    Cog,
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    Tick,
    Warning,
    Cross,
}
