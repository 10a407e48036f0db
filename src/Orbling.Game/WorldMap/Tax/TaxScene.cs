/*
 * Animates the yard beside the tax figures, in one of two states: gathering or full. OnEnable
 * copies the conquered countries into a queue, from which the TaxAnim payers draw their skins
 * through GetInvadeID. LateUpdate polls OffineTax and restarts the collector's animation and the
 * background's slide only when isFull differs from the remembered isDone.
 */
namespace Orbling.Game;

/// <summary>The conquered countries file past the player's ball with their gold; once the period is full, they go home.</summary>
public sealed class TaxScene : Box
{
    private const float GatheringX = -60, FullX = 50;
    private const int SecondsToFirstPile = 300, CrowdSize = 3;

    /// <summary>
    /// 100 falls in the first case, "gold4". After this only the pile's visibility changes, not its
    /// animation.
    /// </summary>
    private readonly FigureView main = Kit.Figure("tax/collector", "idle2"), gold = Kit.Figure("tax/gold", GetSkinFollowPercent(100));
    private readonly Queue<int> invadedContryID = [];
    private readonly Widget nomies, bgScene;
    private bool? isDone;

    public TaxScene() : base(Styles.Outlined(Palette.Ink, 10))
    {
        nomies = Stack(Enumerable.Range(0, CrowdSize).Select(index => new TaxAnim(index, GetInvadeID).Sized(300, 130))).At(Anchor.BottomRight, y: -50);
        bgScene = new Image("worldmap/tax-yard", ImageFit.Cover).Sized(660, 392).Pin(Anchor.Center).With(
            main.Sized(190).At(Anchor.BottomLeft, 140, -56),
            gold.Sized(160).At(Anchor.BottomLeft, 290, -30),
            nomies);
        Add(Stack(bgScene).Clipped().Cover(inset: 4));
    }

    /// <summary>The pile's animation for a treasury that is so full.</summary>
    public static string GetSkinFollowPercent(float percent) => percent switch { >= 70 => "gold4", >= 50 => "gold3", >= 30 => "gold2", _ => "gold1" };

    protected override void OnEnable()
    {
        invadedContryID.Clear();
        foreach (var country in OffineTax.Instance.invadeCountryID) invadedContryID.Enqueue(country);
        // Null equals neither true nor false, so the LateUpdate that follows applies the state
        // even if it is the same as when the scene was last open.
        isDone = null;
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        var isFull = OffineTax.Instance.isFull;
        // Stands before the early return because the pile also appears at 300 seconds, when isFull
        // has not changed.
        gold.IsActive = isFull || OffineTax.Instance.TotalTime >= SecondsToFirstPile;
        if (isDone == isFull) return;

        isDone = isFull;
        nomies.IsActive = !isFull && invadedContryID.Count > 0;
        main.Rig.Play(isFull ? "idlefull" : "idle2", loop: true);
        // Ends a slide still under way, so that it does not pull against the new one.
        bgScene.KillTweens();
        bgScene.MoveXTo(isFull ? FullX : GatheringX, isFull ? 0.3f : 1.4f);
    }

    /// <summary>The conquered countries take turns.</summary>
    private int GetInvadeID()
    {
        // The front country goes to the back: 3, 7, 9 gives 3 and leaves 7, 9, 3. An empty queue
        // gives 0 and stays empty.
        if (invadedContryID.TryDequeue(out var country)) invadedContryID.Enqueue(country);
        return country;
    }
}
