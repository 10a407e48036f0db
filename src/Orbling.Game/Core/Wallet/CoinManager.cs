namespace Orbling.Game;

public enum Currency { Coin, Gem, Hint, Elixir }

/// <summary>The wallet. Spending is adding a negative amount; whether the player can afford it is for the caller to ask.</summary>
public sealed class CoinManager : Singleton<CoinManager>
{
    private const int All = -1;

    private readonly List<CoinPanel> counters = [];

    public int currentCoin { get; private set; }
    public int currentGem { get; private set; }
    public int currentHint { get; private set; }
    public int currenElixir { get; private set; }

    /// <summary>The counters that have been on the screen so far, in that order.</summary>
    public IEnumerable<CoinPanel> coinPanels => counters.Where(counter => counter.Currency == Currency.Coin);
    public IEnumerable<CoinPanel> gemPanels => counters.Where(counter => counter.Currency == Currency.Gem);

    public int AmountOf(Currency currency) => currency switch
    {
        Currency.Coin => currentCoin,
        Currency.Gem => currentGem,
        Currency.Hint => currentHint,
        _ => currenElixir,
    };

    public int GetCoin() => currentCoin;

    public int GetGem() => currentGem;

    public int GetHint() => currentHint;

    public int GetElixir() => currenElixir;

    public void AddCoin(int amount)
    {
        UpdateCoin(currentCoin + amount);
        if (amount >= 0) MissionTaskManager.Instance.UpdateTask(amount, TaskName.GetGolds);
    }

    public void AddGem(int amount)
    {
        UpdateGem(currentGem + amount);
        Prefs.Save();
    }

    public void AddHint(int amount) => UpdateHint(currentHint + amount);

    public void AddElixir(int amount) => UpdateElixir(currenElixir + amount);

    public void UpdateCoin(int coin) => Store(PrefInfo.SetCoin, currentCoin = coin);

    public void UpdateGem(int gem) => Store(PrefInfo.SetGem, currentGem = gem);

    public void UpdateHint(int hint) => Store(PrefInfo.SetHint, currentHint = hint);

    public void UpdateElixir(int elixir) => Store(PrefInfo.SetElixir, currenElixir = elixir);

    public void UpdateText() => counters.ForEach(counter => counter.UpdateData(AmountOf(counter.Currency)));

    /// <summary>Forgets the amounts just before the store is wiped; nothing is stored or shown.</summary>
    public void ClearCoin() => currentCoin = currentGem = currentHint = currenElixir = 0;

    /// <summary>Hides one coin counter, or all of them for -1.</summary>
    public void Hide(int index) => Switch(coinPanels, index, on: false);

    public void HideGem(int index) => Switch(gemPanels, index, on: false);

    /// <summary>Shows just that gem counter, or all of them for -1.</summary>
    public void ShowGem(int index)
    {
        if (index != All) HideGem(All);
        Switch(gemPanels, index, on: true);
    }

    internal void Register(CoinPanel counter)
    {
        counters.Add(counter);
        counter.Destroyed += () => counters.Remove(counter);
    }

    protected override void InitAwake() =>
        (currentCoin, currentGem, currentHint, currenElixir) = (PrefInfo.GetCoin(), PrefInfo.GetGem(), PrefInfo.TotalHint(), PrefInfo.TotalElixir());

    private static void Switch(IEnumerable<CoinPanel> panels, int index, bool on)
    {
        foreach (var panel in panels.Where((_, i) => index == All || i == index).ToList()) panel.IsActive = on;
    }

    private void Store(Action<int> write, int amount)
    {
        UpdateText();
        write(amount);
    }
}
