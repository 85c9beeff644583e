namespace Tarvelin;

/// <summary>Keys of the remote configuration; the values are the service's own key numbers.</summary>
public enum EnumRemoteVariable
{
    level_show_rate = 30,
    level_show_inter = 37,
}
