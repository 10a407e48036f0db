namespace Orbling.Game;

/// <summary>Tells the player when the save could not be read or written.</summary>
public sealed class SaveTroubleNotice : Node
{
    protected override void Update()
    {
        var store = Platform.Current.Store;
        if (store.Trouble == SaveTrouble.None || MessagePanel.Instance.IsLive) return;
        MessagePanel.Instance.SetUp(Localization.Text($"/Save/{store.Trouble}"));
        store.Trouble = SaveTrouble.None;
    }
}
