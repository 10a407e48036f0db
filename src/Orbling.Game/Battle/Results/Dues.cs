namespace Orbling.Game;

/// <summary>What a screen has promised and pays bit by bit as its effects play. Whoever leaves early still gets all of it, once.</summary>
public sealed class Dues
{
    private readonly List<Action> owed = [];

    /// <returns>Makes the payment, unless it has been made by then.</returns>
    public Action Owe(Action payment)
    {
        // Two promises of the same payment are two debts, so each gets a delegate of its own.
        var debt = new Action(payment);
        owed.Add(debt);
        return () =>
        {
            if (owed.RemoveAll(other => ReferenceEquals(other, debt)) > 0) debt();
        };
    }

    /// <summary>Pays what is left, in the order in which it was promised.</summary>
    public void Settle()
    {
        var debts = owed.ToArray();
        owed.Clear();
        foreach (var debt in debts) debt();
    }
}
