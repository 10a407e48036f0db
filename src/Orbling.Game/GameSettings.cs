using System.Text.Json;

namespace Orbling.Game;

/// <summary>The addresses and ids in <c>settings.json</c>. With the defaults nothing leaves this machine.</summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    public Uri? ScoreServer { get; init; }
    public string? TimeHost { get; init; }
    public int TimePort { get; init; } = 13;

    /// <summary>What is fetched to learn whether there is a connection.</summary>
    public Uri? ProbeAddress { get; init; }

    /// <summary>Tried in turn when the probe address gives no answer: a second site, then a world-clock service.</summary>
    public Uri? SecondProbeAddress { get; init; }
    public Uri? ClockAddress { get; init; }

    /// <summary>The quickest of these is pinged before the probes.</summary>
    public string[] PingHosts { get; init; } = [];

    public Uri? SocialPage { get; init; }
    public Uri? StorePage { get; init; }
    public Uri? PrivacyPolicy { get; init; }
    public Uri? TermsOfUse { get; init; }
    public string PackageId { get; init; } = "orbling";

    /// <summary>The other game that the puzzle game may recommend, and its page.</summary>
    public string PromotedAppId { get; init; } = "orbling";
    public Uri? PromotedAppPage { get; init; }

    internal Uri? StoreLink => StoreLinkOf(PackageId);

    /// <summary>Whether the player's region asks for consent before ads.</summary>
    public bool ConsentRequired { get; init; }

    /// <summary>Reads the file in a data folder; without one, the defaults hold.</summary>
    /// <exception cref="InvalidDataException">A field is wrong; the message names it.</exception>
    public static GameSettings Load(string dataFolder)
    {
        var file = Path.Combine(dataFolder, FileName);
        if (!File.Exists(file)) return new GameSettings();
        try
        {
            var settings = JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(file), Content.Json) ?? new GameSettings();
            return settings.FindMistake() is { } mistake ? throw new InvalidDataException($"In {file}, {mistake}.") : settings;
        }
        catch (JsonException error)
        {
            var place = error.Path is null or "$" ? $"line {error.LineNumber + 1}" : $"\"{error.Path.TrimStart('$', '.')}\"";
            throw new InvalidDataException($"In {file}, {place} is not a setting with a valid value.");
        }
    }

    /// <summary>A game's page: the store's address for details, followed by the package id.</summary>
    internal Uri? StoreLinkOf(string packageId) => StorePage is null ? null : new Uri(StorePage.AbsoluteUri + Uri.EscapeDataString(packageId));

    private static string? WebAddress(string field, Uri? address) =>
        address is null or { IsAbsoluteUri: true, Scheme: "http" or "https" } ? null : $"\"{field}\" must be an http or https address";

    private string? FindMistake() =>
        WebAddress("scoreServer", ScoreServer)
        ?? WebAddress("probeAddress", ProbeAddress)
        ?? WebAddress("secondProbeAddress", SecondProbeAddress)
        ?? WebAddress("clockAddress", ClockAddress)
        ?? WebAddress("socialPage", SocialPage)
        ?? WebAddress("storePage", StorePage)
        ?? WebAddress("promotedAppPage", PromotedAppPage)
        ?? WebAddress("privacyPolicy", PrivacyPolicy)
        ?? WebAddress("termsOfUse", TermsOfUse)
        ?? (TimePort is < 1 or > 65535 ? "\"timePort\" must be from 1 to 65535" : null);
}
