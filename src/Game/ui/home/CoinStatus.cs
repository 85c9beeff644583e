using Engine;

namespace Tarvelin;

/// <summary>Marks the coin counter.</summary>
public class CoinStatus : Behaviour;
