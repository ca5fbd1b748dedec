// Checks a folder of the game's data assets and prints every fault as file:line:column: message.
// Exit code 0: no fault; 1: faults; 2: no such folder or a wrong command line.
if (args.Length > 1 || (args.Length == 1 && args[0] is "-h" or "--help"))
{
    Console.Error.WriteLine("usage: ContentCheck [assets folder]   (default: the assets beside the game)");
    return 2;
}
var root = args.Length == 1 ? args[0] : GameJson.AssetsFolder;
if (!Directory.Exists(root))
{
    Console.Error.WriteLine($"{root}: no such folder of data assets.");
    return 2;
}
var faults = ContentReport.Faults(root);
foreach (var fault in faults) Console.WriteLine(fault);
Console.Error.WriteLine(faults.Count == 0 ? $"No faults in the data assets under {root}." : $"{faults.Count} fault(s) in the data assets under {root}.");
return faults.Count == 0 ? 0 : 1;
