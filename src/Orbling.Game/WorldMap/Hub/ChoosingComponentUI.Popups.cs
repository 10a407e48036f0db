namespace Orbling.Game;

// Whatever wants the player's attention at home queues here and is shown one at a time.
public sealed partial class ChoosingComponentUI
{
    private readonly PopupQueue showP = new();
    private readonly Queue<Action> registerPopup = [];

    public bool AllowToShowTut() => PanelManager.Instance.TotalPanel == 1;

    public void AddPiority(int piority, Action task) => showP.Push(piority, task);

    public void RegisterTask(Action task) => registerPopup.Enqueue(task);

    public int GetCountRegisterUI() => registerPopup.Count;

    public void ClearTask() => registerPopup.Clear();

    public void ShowPopup()
    {
        if (IsLive && registerPopup.TryDequeue(out var task)) AddPiority(3, task);
    }

    protected override void OnEnable() => Run(ShowPiority());

    private IEnumerable<Wait> ShowPiority()
    {
        while (true)
        {
            yield return Wait.Until(() => !showP.IsEmpty);
            yield return Wait.Seconds(0.3f);
            yield return Wait.Until(AllowToShowTut);
            Stage.Guard(showP.Pop());
        }
    }
}
