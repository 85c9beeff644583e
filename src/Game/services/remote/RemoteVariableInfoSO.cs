namespace Tarvelin;

/// <summary>The remote variables the game knows, with their types and shipped defaults (editor data).</summary>
public sealed class RemoteVariableInfoSO
{
    public RemoteVariableInfo[] _remoteVariableInfos = [];
}
