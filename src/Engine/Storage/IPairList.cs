namespace Engine.Storage;

/// <summary>An ordered dictionary seen without its type arguments, for the save-file reader and writer.</summary>
internal interface IPairList
{
    int Count { get; }

    object? KeyAt(int index);

    object? ValueAt(int index);

    void SetPair(object key, object? value);
}
