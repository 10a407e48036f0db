namespace Orbling.Game;

/// <summary>Zones come one at a time, and each wants one of the objects.</summary>
public sealed class EmojiGroupDrag(LevelMap map, AnswerMark trueObj, AnswerMark falseObj) : DragGame<EmojiGroupObj>(map)
{
    /// <summary>The zones still open; the first is shown.</summary>
    public List<EmojiGroupCheck> listCheck { get; } = [];

    public void ShowTrue(Node answer) => trueObj.ShowAt(answer);

    public void ShowFalse(Node answer) => falseObj.ShowAt(answer);

    /// <summary>A zone has got its object.</summary>
    public void Check(EmojiGroupCheck em, EmojiGroupObj ego)
    {
        listCheck.Remove(em);
        if (listCheck is not [var next, ..])
        {
            OnFinish();
            return;
        }

        ego.OnTrue();
        em.FadeGroup();
        next.Active();
    }

    protected override EmojiGroupObj? Pick(Vector2 point) => At<EmojiGroupObj>(point);
}
