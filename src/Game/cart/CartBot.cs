using Engine;

namespace Tarvelin;

/// <summary>The root of a bot cart template.</summary>
public class CartBot : Behaviour
{
    public Cart? cart;

    public Cart? Cart => cart;
}
