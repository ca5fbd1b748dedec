namespace Engine.Services;

/// <summary>Writes lines to standard output, warnings and errors to standard error.</summary>
public sealed class ConsoleLog : ILog
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info) Console.Out.WriteLine(message);
        else Console.Error.WriteLine($"{level}: {message}");
    }
}
