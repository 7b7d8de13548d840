using System.Diagnostics;

namespace Brimwell.Desktop;

/// <summary>How to start this same program again, whether it runs as its own executable or through dotnet.</summary>
internal static class SelfProgram
{
    public static ProcessStartInfo StartInfo()
    {
        var path = Environment.ProcessPath ?? throw new InvalidOperationException("the program cannot tell where it is");
        var start = new ProcessStartInfo(path) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(path).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, typeof(SelfProgram).Assembly.GetName().Name + ".dll"));
        return start;
    }
}
