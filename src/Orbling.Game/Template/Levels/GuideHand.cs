/*
 * Mimes the board's NextMove in a loop that starts whenever the node is enabled, and hides itself
 * on a press outside the widgets.
 */
namespace Orbling.Game;

/// <summary>Mimes the next step of the solution over and over, until the player has a go.</summary>
public sealed class GuideHand : Node
{
    private const float Speed = 4, Pause = 0.35f;

    private readonly Sprite hand = new("kit/hand") { Position = new Vector2(-0.22f, 0.05f), UniformScale = 1.25f };

    public GuideHand() => this.OnLayer(SortingLayer.Effects).Add(hand);

    protected override void OnEnable() => Run(Mime());

    protected override void Update()
    {
        if (Input.WasPressed && !Input.IsOverWidget) IsActive = false;
    }

    private IEnumerable<Wait> Mime()
    {
        while (true)
        {
            (Alpha, UniformScale) = (0, 1.2f);
            // This wait must come before the check below: with no move to show, the loop would
            // otherwise spin without ever yielding.
            yield return Wait.Seconds(Pause);
            if (FindAbove<Board>()?.NextMove is not { } path) continue;
            WorldPosition = path[0];
            this.FadeTo(1, Pause / 2);
            yield return Wait.For(this.ScaleTo(1, Pause).Eased(Ease.InBack));
            foreach (var point in path.Skip(1))
            {
                // Time follows distance, so 8 units take 2 seconds. A path of one point skips this
                // loop and shows only a press.
                yield return Wait.For(this.MoveInWorldTo(point, Vector2.Distance(WorldPosition, point) / Speed)
                    .Eased(Ease.Linear));
            }

            yield return Wait.For(this.FadeTo(0, Pause / 2).Delayed(Pause));
        }
    }
}
