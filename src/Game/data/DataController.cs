using Engine;

namespace Tarvelin;

/// <summary>Keeps the player record: loads "data.dat" when created, saves on request, on pause and on quit.</summary>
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
        data = SaveFiles.Current.Load<Data>(FileName);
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
