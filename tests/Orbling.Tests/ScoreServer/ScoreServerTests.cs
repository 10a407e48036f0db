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

    [Theory]
    [InlineData("POST", "update/player", "username=ann&country_id=2&score=5", 200, "data is missing.")]
    [InlineData("POST", "update/player", "country_id=2&score=5&data=null", 200, "username is missing.")]
    [InlineData("POST", "update/player", "username=ann&country_id=2&data=null", 200, "score is missing.")]
    [InlineData("POST", "update/player", "username=ann&country_id=2&country_id=3&score=5&data=null", 200, "country_id is given more than once.")]
    [InlineData("GET", "update/player", null, 405, "This address takes only POST.")]
    [InlineData("POST", "get/topRank", "", 405, "This address takes only GET.")]
    [InlineData("GET", "get/top.json", null, 200, "There is no such table.")]
    [InlineData("GET", "nothing/here", null, 404, "There is nothing at this address.")]
    [InlineData("GET", "favicon.ico", null, 404, "There is nothing at this address.")]
    public async Task A_refusal_says_what_is_wrong_in_the_protocols_reply(string method, string path, string? form, int status, string message)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), new Uri(address, path));
        if (form is not null) request.Content = new StringContent(form, null, "application/x-www-form-urlencoded");
        using var reply = await http.SendAsync(request);
        var body = JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
        Assert.Equal((status, "application/json"), ((int)reply.StatusCode, reply.Content.Headers.ContentType?.MediaType));
        Assert.Equal((false, message), ((bool)body["success"]!, (string?)body["message"]));
        Assert.Empty(await Column("topRank", "score"));
    }

    [Theory]
    [InlineData("Zo%FF", "null", null, null, "username is not valid text in the form's charset.")]
    [InlineData("Zo\u00FF", "null", null, null, "username is not valid text in the form's charset.")]
    [InlineData("ann", "%C3", "; charset=utf-8", null, "data is not valid text in the form's charset.")]
    [InlineData("Zo%E9", "null", "; charset=utf-8", null, "username is not valid text in the form's charset.")]
    [InlineData("Zo", "null", "; charset=klingon", null, "The form's charset is not one that the server reads. UTF-8 is.")]
    [InlineData("Zo%25FF", "null", null, "Zo%FF", "OK")]
    [InlineData("Zo%C3%A9+%", "null", null, "Zoé %", "OK")]
    [InlineData("Zo\u00C3\u00A9", "null", null, "Zoé", "OK")]
    [InlineData("Zo%E9", "null", "; charset=\"ISO-8859-1\"", "Zoé", "OK")]
    public async Task A_name_is_stored_as_the_text_that_was_sent_or_refused(string name, string data, string? charset, string? stored, string message)
    {
        // Each character of the body below U+0100 is sent as the byte of that value.
        using var content = new ByteArrayContent(System.Text.Encoding.Latin1.GetBytes($"username={name}&country_id=2&score=5&data={data}"));
        content.Headers.TryAddWithoutValidation("Content-Type", $"application/x-www-form-urlencoded{charset}");
        using var reply = await http.PostAsync(new Uri(address, "update/player"), content);
        var body = JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
        Assert.Equal((stored is not null, message), ((bool)body["success"]!, (string?)body["message"]));
        Assert.Equal(stored is null ? [] : [stored], await Column("topRank", "username"));
    }

    [Theory]
    [InlineData("a request line of rubbish", 400, "The request is malformed.")]
    [InlineData("an address of 10,000 characters", 414, "The address is too long.")]
    [InlineData("a header of 10,000 characters", 431, "The headers are too large.")]
    public async Task A_request_that_the_web_server_cannot_read_gets_the_protocols_reply(string request, int status, string message)
    {
        var text = request switch
        {
            "a request line of rubbish" => "GET\u00FF/ HTTP/1.1\r\nHost: x\r\n\r\n",
            "an address of 10,000 characters" => $"GET /{new string('a', 10_000)} HTTP/1.1\r\nHost: x\r\n\r\n",
            _ => $"GET / HTTP/1.1\r\nHost: x\r\nX-Long: {new string('a', 10_000)}\r\n\r\n",
        };
        using var client = new TcpClient(address.Host, address.Port);
        await client.GetStream().WriteAsync(System.Text.Encoding.Latin1.GetBytes(text));
        var reply = await new StreamReader(client.GetStream()).ReadToEndAsync();

        var (head, body) = (reply[..reply.IndexOf("\r\n\r\n", StringComparison.Ordinal)], reply[(reply.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..]);
        Assert.StartsWith($"HTTP/1.1 {status} ", head, StringComparison.Ordinal);
        Assert.Contains("\r\nContent-Type: application/json\r\n", head, StringComparison.Ordinal);
        Assert.Contains($"\r\nContent-Length: {body.Length}\r\n", head, StringComparison.Ordinal);
        Assert.Equal((false, message), ((bool)JsonNode.Parse(body)!["success"]!, (string?)JsonNode.Parse(body)!["message"]));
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
        await using (var server = new ServerProcess(Database))
        {
            address = (await server.Started()).Scores;
            await Post("ann", "2", "30");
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
