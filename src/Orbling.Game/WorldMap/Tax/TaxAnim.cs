namespace Orbling.Game;

/// <summary>One taxpayer of the crowd. Each time that it has paid, it comes back as the next country.</summary>
public sealed class TaxAnim(int delayIndex, Func<int> nextCountry) : RigImage("tax/payer")
{
    private const float Staggers = 3;

    protected override void OnEnable() => Run(TakeTurns());

    private IEnumerable<Wait> TakeTurns()
    {
        Alpha = 0;
        yield return Wait.RealSeconds(Rig.Play("idle1").Duration / Staggers * delayIndex);

        Alpha = 1;
        while (true)
        {
            Rig.SetSkin($"{nextCountry()}");
            var visit = Rig.Play("idle1");
            SiblingIndex = 0;
            yield return Wait.Until(() => visit.IsComplete);
        }
    }
}
