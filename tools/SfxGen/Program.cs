using Jibworks.Tools.SfxGen;

// Regenerates every sound clip of the game: dotnet run --project tools/SfxGen -- assets/sfx
if (args.Length != 1 || args[0] is "-h" or "--help")
{
    Console.Error.WriteLine("usage: SfxGen <output folder>");
    return 2;
}

foreach (string path in SfxGenerator.WriteAll(args[0]))
    Console.WriteLine(path);
return 0;
