using System.Globalization;
using Brimwell.Platform.Storage;

namespace Brimwell.Bench.Faults;

/// <summary>
/// The process a kill trial kills: it takes the data folder's lock as the game does, opens the real store and
/// writes without end, saying "ack N" on its output only after write N has returned, that is, once the store
/// says it is on disk. Each write N sets "counter" to N and "slot{N % Slots}" to N.
/// </summary>
public static class StoreWriter
{
    public const string Command = "store-writer";
    public const int Slots = 16;

    public static int Run(string folder)
    {
        using var folderLock = DataFolderLock.TryTake(folder);
        if (folderLock is null)
        {
            Console.Error.WriteLine("the data folder is locked");
            return 3;
        }
        var output = Console.Out;
        output.WriteLine("opening");
        output.Flush();
        using var store = new KeyValueStore(folder);
        for (var n = 1; ; n++)
        {
            store.SetInt("counter", n);
            store.SetInt("slot" + (n % Slots).ToString(CultureInfo.InvariantCulture), n);
            if (!store.IsPersistent) return 1;
            output.WriteLine("ack " + n.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
    }
}
