namespace Orbling.Game;

/// <summary>The made-up opponents of a player outside the top list. They take turns, in an order drawn for each run.</summary>
public sealed class FakeUserGenerate
{
    private readonly Queue<LB_UserInfo> fakeData;

    public FakeUserGenerate(IEnumerable<LB_UserInfo> players)
    {
        var order = players.ToArray();
        Rng.Source.Shuffle(order);
        fakeData = new Queue<LB_UserInfo>(order);
    }

    public static IReadOnlyList<LB_UserInfo> Authored => Content.Load<LB_UserInfo[]>("ranked/players");

    public LB_UserInfo GetFakeData()
    {
        var next = fakeData.Dequeue();
        fakeData.Enqueue(next);
        return next;
    }
}
