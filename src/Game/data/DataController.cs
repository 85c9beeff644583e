using Engine;

namespace Tarvelin;

/// <summary>
/// Keeps the player record: takes the live record of "data.dat" when created (read from the file once per process,
/// made sound), saves on request, on pause and on quit.
/// </summary>
public class DataController : Behaviour
{
    public const string FileName = "data.dat";

    public Data data = new();

    public bool IsLoaded { get; private set; }

    protected override void Awake()
    {
        if (!IsLoaded) Load();
    }

    public void Load()
    {
        data = SaveFiles.Current.Open<Data>(FileName);
        DataRepair.Repair(data);
        IsLoaded = true;
    }

    public void Save() => SaveFiles.Current.Save(FileName, data);

    public void ClearData()
    {
        data = new Data();
        Save();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Save();
    }

    protected override void OnApplicationQuit() => Save();
}
