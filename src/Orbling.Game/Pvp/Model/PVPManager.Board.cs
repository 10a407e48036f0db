namespace Orbling.Game;

public enum Leaderboard { Players, Countries }

// The two leaderboards, as the score server last told them.
public sealed partial class PVPManager
{
    /// <summary>The length of a top list.</summary>
    public const int TotalCountry = 50;

    private readonly PostmanManager con = new();
    private PlayerDataPostman[] top50Players = [];
    private CountryDataPostman[] topCountry = [];
    private bool fetchedData;

    public bool IsReady => hasRealTime && fetchedData;

    /// <summary>The country's flag on a disc.</summary>
    public static Picture? GetIcon(int countryID) =>
        Atlas.Land(countryID) is { } land ? (Picture)$"figures/ball:{System.IO.Path.GetFileName(land.Flag)}" : null;

    /// <summary>Best first.</summary>
    public IReadOnlyList<LB_UserInfo> GetData(Leaderboard board) => board == Leaderboard.Players
        ? Array.ConvertAll(top50Players, row => row.ToUserInfo())
        : Array.ConvertAll(topCountry, row => row.ToUserInfo());

    /// <summary>
    /// Where the player, or the player's country, stands in a list, from 0. A country that is not in it has -1, and a
    /// player the stored rank, which is kept clear of the list.
    /// </summary>
    public int GetRank(Leaderboard board)
    {
        if (board == Leaderboard.Countries) return Array.FindIndex(topCountry, row => row.country_id == PrefInfo.GetFirstCountry());
        if (PositionIn(top50Players) is >= 0 and var position) return position;
        if (UserData.Rank < TotalCountry) UserData.SetRandomStartRank();
        return UserData.Rank;
    }

    /// <summary>Tells the server the player's score and fetches both lists. It has worked if <see cref="IsReady"/> holds afterwards.</summary>
    public IEnumerable<Wait> SyncUserData()
    {
        fetchedData = false;
        if (!hasRealTime) yield return Wait.For(SetUp());
        if (!hasRealTime) yield break;

        // The next match would overwrite the only trace of a season that is still to be claimed.
        if (IsClaimDue) yield return Wait.For(StartClaim());
        if (IsClaimDue) yield break;

        if (UserData.SCORE > 0 || UserData.IsOutdatedOnServer)
        {
            var post = new Answer(done => con.UpdatePlayer(UserData.Info.ToPlayerDataPostman(), done));
            yield return post.Arrival;
            if (Failed(!post.Reply.success, "Faild to update player")) yield break;
            UserData.SetPostedToServer();
        }

        yield return Wait.For(ReadBoards("topRank", ("Faild to get country top rank", "Faild to get player top rank"), (countries, players) =>
            (topCountry, top50Players, fetchedData) = ([.. countries.OrderByDescending(row => row.score)], [.. players.Take(TotalCountry)], true)));
    }

    /// <summary>Fetches the countries' board and a players' board, and hands both on if each arrives readable.</summary>
    private IEnumerable<Wait> ReadBoards(string playerTable, (string Countries, string Players) warnings, Action<CountryDataPostman[], PlayerDataPostman[]> use)
    {
        var read = Read("country");
        yield return read.Arrival;
        var countries = read.Reply.ToCountryArray();
        if (Failed(countries is null, warnings.Countries)) yield break;

        read = Read(playerTable);
        yield return read.Arrival;
        var players = read.Reply.ToPlayerArray();
        if (Failed(players is null, warnings.Players)) yield break;

        use(countries!, players!);
    }

    private static int PositionIn(PlayerDataPostman[] rows) => Array.FindIndex(rows, row => row.username == UserData.ID);

    private static bool Failed(bool hasFailed, string warning)
    {
        if (hasFailed) Log.Warning(warning);
        return hasFailed;
    }

    private Answer Read(string table) => new(done => con.GetData(table, done));

    /// <summary>A request that a routine waits for.</summary>
    private sealed class Answer
    {
        private DataReceive? reply;

        public Answer(Action<Action<DataReceive>> send) => send(received => reply = received);

        public Wait Arrival => Wait.Until(() => reply is not null);
        public DataReceive Reply => reply!;
    }
}
