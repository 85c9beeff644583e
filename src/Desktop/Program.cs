namespace Tarvelin.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Engine.Debug.AddSink(new Engine.ConsoleLogSink());
        Engine.Debug.Log($"started with {args.Length} arguments");
        return 0;
    }
}
