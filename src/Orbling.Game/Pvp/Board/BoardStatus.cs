namespace Orbling.Game;

/// <summary>Stands in for the leaderboards while they are on their way, and says why when they do not come.</summary>
public sealed class BoardStatus : Box
{
    private readonly FigureView figure = Kit.Figure();
    private readonly Image trouble = Kit.Icon("icons/offline", 76).Pin(Anchor.TopRight, -6, 6).With(Motion.Rock());
    private readonly Label message = Kit.Body();

    public BoardStatus() : base(Styles.Window) => this.Padded(36).With(Kit.Remark(figure.With(trouble), message));

    public void ShowLoading() => Show("move", "/PVP/Loading", hasFailed: false);

    public void ShowFailure(bool hasTime) => Show("lose", hasTime ? "/PVP/NoServer" : "/PVP/NoTime", hasFailed: true);

    private void Show(string animation, string textId, bool hasFailed)
    {
        figure.Rig.Play(animation, loop: true);
        message.Localize(textId);
        trouble.IsActive = hasFailed;
    }
}
