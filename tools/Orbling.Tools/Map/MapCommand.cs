using System.CommandLine;
using System.ComponentModel;
using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Orbling.Tools;

/// <summary>Bakes the world map from the land table and public-domain outlines.</summary>
public static partial class MapCommand
{
    private const string Package = "world-atlas@2.0.2";

    public static Command Create()
    {
        var command = new Command("map", "Bake content/map/world.json from the land table. Needs npm the first time.");
        command.SetAction(_ =>
        {
            if (Fetch() is not { } outlines)
            {
                Console.Error.WriteLine($"Could not fetch {Package}. Is npm installed?");
                return 1;
            }

            var world = new MapBaker(outlines).Bake();
            Write(world);
            Console.WriteLine($"{world.Lands.Length} lands, {world.Boats.Length} boat links.");
            return 0;
        });
        return command;
    }

    private static string? Fetch()
    {
        var folder = Path.GetFullPath(Path.Combine(Content.Folder, "..", "artifacts", "map"));
        var file = Path.Combine(folder, "node_modules", "world-atlas", "countries-50m.json");
        if (File.Exists(file)) return file;
        try
        {
            using var npm = Process.Start(OperatingSystem.IsWindows() ? "npm.cmd" : "npm", ["install", "--no-save", "--ignore-scripts", "--prefix", folder, Package]);
            npm.WaitForExit();
        }
        catch (Win32Exception)
        {
            return null;
        }

        return File.Exists(file) ? file : null;
    }

    private static void Write(BakedWorld world)
    {
        var json = JsonSerializer.Serialize(world, new JsonSerializerOptions(Content.Json) { PropertyNamingPolicy = JsonNamingPolicy.CamelCase });
        File.WriteAllText(Path.Combine(Content.Folder, Atlas.WorldPath + ".json"), $"// Made by \"./dev map\". Do not edit.\n{LineStart().Replace(json, "\n")}\n");
    }

    /// <summary>A line for each land and each ring keeps the differences between two bakes readable.</summary>
    [GeneratedRegex("""(?<=[\[,])(?="-?\d|\{|"(boats|coast|neutral|shallows|scenery)")""")]
    private static partial Regex LineStart();
}
