using System.Globalization;

namespace Engine.Storage;

/// <summary>
/// Moves an unreadable file aside as NAME.N.corrupt (N one past the newest copy), so nothing overwrites it and the
/// game can start afresh; only the <see cref="Kept"/> newest copies of a file stay.
/// </summary>
internal static class CorruptFiles
{
    public const string Suffix = ".corrupt";
    public const int Kept = 5;

    /// <summary>True when the file is aside (or gone); false, with an error logged, when it could not be moved.</summary>
    public static bool MoveAside(FileSeam files, string path, string reason)
    {
        try
        {
            if (TryMove(files, path) is { } aside)
                Debug.LogError($"{path} could not be read ({reason}); kept as {Path.GetFileName(aside)}, starting from defaults.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{path} could not be read ({reason}) nor moved aside ({e.Message}); starting from defaults, and it is not written over.");
            return false;
        }
    }

    /// <summary>The numbered copy the file now is, or null when there was no file; throws when it cannot be moved.</summary>
    public static string? TryMove(FileSeam files, string path)
    {
        if (files.Inspect(path).Kind == FileKind.Missing) return null;
        var folder = Path.GetDirectoryName(path)!;
        var name = Path.GetFileName(path);
        var numbers = CopyNumbers(files, folder, name);
        var aside = Path.Join(folder, CopyName(name, (numbers.Count > 0 ? numbers[^1] : 0) + 1));
        files.Move(path, aside, overwrite: false);
        foreach (var old in numbers.Take(Math.Max(0, numbers.Count + 1 - Kept))) files.DeleteLeftover(Path.Join(folder, CopyName(name, old)));
        return aside;
    }

    public static string CopyName(string name, int number) => $"{name}.{number.ToString(CultureInfo.InvariantCulture)}{Suffix}";

    private static List<int> CopyNumbers(FileSeam files, string folder, string name)
    {
        var numbers = new List<int>();
        foreach (var copy in files.List(folder, name + ".*" + Suffix))
        {
            var middle = copy.AsSpan(name.Length + 1, copy.Length - name.Length - 1 - Suffix.Length);
            if (int.TryParse(middle, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n < int.MaxValue) numbers.Add(n);
        }
        numbers.Sort();
        return numbers;
    }
}
