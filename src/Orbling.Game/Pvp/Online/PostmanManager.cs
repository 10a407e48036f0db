/*
 * Sends reads and form posts to the score server, one at a time. GetData and UpdateTable wrap a
 * Net call for Enqueue, which starts it at once only if nothing is waiting; UpdatePlayer turns a
 * row into form text and goes through UpdateTable. Deliver ends each request, starts the next and
 * answers the caller.
 */
using System.Globalization;

namespace Orbling.Game;

/// <summary>The client of the score server. Requests go out one after another, and each gets exactly one reply.</summary>
public sealed class PostmanManager : Node
{
    /// <summary>The first of them is under way.</summary>
    private readonly Queue<Action> requests = [];

    private static string url => $"{Launch.Current.Settings.ScoreServer?.AbsoluteUri.TrimEnd('/')}/";

    public void GetData(string tableName, Action<DataReceive> callback) =>
        Enqueue(done => Net.Get(this, $"{url}get/{tableName}", done), callback);

    public void UpdateTable(string tableName, IReadOnlyDictionary<string, string> form, Action<DataReceive> callback) =>
        Enqueue(done => Net.PostForm(this, $"{url}update/{tableName}", form, done), callback);

    public void UpdatePlayer(PlayerDataPostman row, Action<DataReceive> callback)
    {
        var form = new OrderedDictionary<string, string>
        {
            ["username"] = row.username,
            ["country_id"] = row.country_id.ToString(CultureInfo.InvariantCulture),
            ["score"] = row.score.ToString(CultureInfo.InvariantCulture),
            ["data"] = row.data ?? "null",
        };
        UpdateTable("player", form, callback);
    }

    private void Enqueue(Action<Action<NetReply>> send, Action<DataReceive> callback)
    {
        requests.Enqueue(() => send(Deliver));
        if (requests.Count == 1) requests.Peek()();

        void Deliver(NetReply reply)
        {
            // The running request stays in the queue until here, which is why a count of 1 in
            // Enqueue means an idle line. A request made inside the callback therefore queues
            // behind the one started next.
            requests.Dequeue();
            if (requests.TryPeek(out var next)) next();
            if (!reply.Succeeded) Log.Warning($"Score server: {reply.Error}");
            callback(reply.Succeeded ? DataReceive.Parse(reply.Text) : new DataReceive());
        }
    }
}
