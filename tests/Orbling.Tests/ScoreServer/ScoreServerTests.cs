using System.Diagnostics;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Orbling.ScoreServer;

namespace Orbling.Tests.ScoreServer;

public sealed class ScoreServerTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orbling-");
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly SetClock clock = new();
    private ScoreHost host;
    private Uri address;

    public ScoreServerTests() => address = (host = Open()).Address;

    private string Database => Path.Combine(folder.FullName, "scores.db");

    public void Dispose()
    {
        host.Dispose();
        http.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task A_write_replaces_the_players_row_and_the_next_read_shows_it()
    {
        for (var i = 1; i <= 55; i++) await Post($"p{i}", "2", $"{i}");
        Assert.Equal(Enumerable.Range(6, 50).Reverse().Select(i => $"{i}"), await Column("topRank", "score"));

        const string Nasty = "'); DROP TABLE player; -- <b>";
        await Post("p55", "3", "20");
        await Post(Nasty, "3", "100");
        Assert.Equal([Nasty, "p54"], (await Column("topRank", "username")).Take(2));
        Assert.Equal([$"{54 * 55 / 2}", "120"], await Column("country", "score"));
    }

    [Fact]
    public async Task A_season_that_ended_while_it_was_off_is_frozen_once()
    {
        await Post("ann", "2", "30");
        await Post("bob", "2", "50");
        host.Dispose();
        clock.Now += TimeSpan.FromDays(15);
        address = (host = Open()).Address;

        await Post("ann", "2", "5");
        Assert.Equal(["bob", "ann"], await Column("topRankOld", "username"));
        Assert.Equal(["30"], await Column("topRank", "scoreOld"));
        Assert.Equal(["5"], await Column("country", "score"));
        Assert.Equal(["80"], await Column("country", "scoreOld"));
    }

    [Theory]
    [InlineData("", "2", "5", 4)]
    [InlineData(null, "2", "5", 4)]
    [InlineData("ann", "0", "5", 4)]
    [InlineData("ann", "2", "-5", 4)]
    [InlineData("ann", "2", "99999999999", 4)]
    [InlineData("ann", "2", "5", 2000)]
    [InlineData("ann", "2", "5", 40_000)]
    public async Task A_bad_write_is_refused_with_a_message_and_changes_nothing(string? name, string country, string score, int dataLength)
    {
        var reply = await Post(name, country, score, new string('x', dataLength));
        Assert.False((bool)reply["success"]!);
        Assert.NotEmpty((string)reply["message"]!);
        Assert.Empty(await Column("topRank", "score"));
        Assert.False((bool)(await Get("player"))["success"]!);
    }

    [Fact]
    public async Task The_time_stands_at_the_seventh_character()
    {
        using var client = new TcpClient(address.Host, host.TimePort);
        Assert.Equal("26-03-10 21:05:09", (await new StreamReader(client.GetStream()).ReadToEndAsync()).Substring(7, 17));
    }

    [Fact]
    public async Task An_acknowledged_write_survives_a_kill()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Orbling.ScoreServer.dll");
        using var server = Process.Start(
            new ProcessStartInfo("dotnet", [program, "--database", Database, "--port", "0", "--time-port", "0"]) { RedirectStandardOutput = true })!;
        try
        {
            address = new Uri((await server.StandardOutput.ReadLineAsync())!.Split(' ')[2]);
            await Post("ann", "2", "30");
        }
        finally
        {
            server.Kill();
            await server.WaitForExitAsync();
        }

        (address, clock.Now) = (host.Address, DateTimeOffset.UtcNow);
        Assert.Equal(["ann"], await Column("topRank", "username"));
    }

    private ScoreHost Open() => new(new ScoreHostOptions(Database) { Clock = clock });

    private async Task<JsonNode> Get(string table) => JsonNode.Parse(await http.GetStringAsync(new Uri(address, $"get/{table}")))!;

    private async Task<string[]> Column(string table, string field) => [.. (await Get(table))["data"]!.AsArray().Select(row => $"{row![field]}")];

    private async Task<JsonNode> Post(string? name, string country, string score, string data = "null")
    {
        Dictionary<string, string?> form = new() { ["username"] = name, ["country_id"] = country, ["score"] = score, ["data"] = data };
        using var reply = await http.PostAsync(new Uri(address, "update/player"), new FormUrlEncodedContent(form.Where(field => field.Value is not null)));
        return JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
    }

    private sealed class SetClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 3, 10, 21, 5, 9, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
