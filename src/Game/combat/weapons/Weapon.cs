namespace Tarvelin;

/// <summary>The common base of guns and melee weapons.</summary>
public class Weapon : CartPart
{
}
