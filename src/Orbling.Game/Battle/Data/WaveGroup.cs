using System.Globalization;

namespace Orbling.Game;

/// <summary>So many units of one kind and level. A wave is a list of them: "2_0_1 1_3_2".</summary>
public readonly record struct WaveGroup(int Count, int Slot, int Level)
{
    /// <exception cref="FormatException">A group is not three whole numbers.</exception>
    public static WaveGroup[] Parse(string wave) => Array.ConvertAll(wave.Split(' ', StringSplitOptions.RemoveEmptyEntries), ParseGroup);

    private static WaveGroup ParseGroup(string group) => group.Split('_') is [var count, var slot, var level]
        ? new WaveGroup(Number(count), Number(slot), Number(level))
        : throw new FormatException($"\"{group}\" is not count_unit_level.");

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
