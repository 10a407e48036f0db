namespace Orbling.Game;

/// <summary>How a skill's value is written: as it is, as a fraction turned into per cent, or as per cent already.</summary>
public enum SkillValueForm { Plain, Percent, Points }

/// <summary>The picture and the words of one kind of skill.</summary>
/// <param name="skillDescription">The id of the text that stands before the value.</param>
public sealed record SkillView(ESkill skillType, string icon, string skillDescription, SkillValueForm form)
{
    private static SkillView[] Views => Content.Load<SkillView[]>("tables/skill-views");

    public static SkillView GetSkillView(ESkill kind) => Views[(int)kind - 1];

    /// <summary>The view of a kind that raises something; None has none.</summary>
    public static SkillView? Find(ESkill kind) => (int)kind - 1 is var index && index >= 0 && index < Views.Length ? Views[index] : null;

    public string Amount(float value) =>
        FormattableString.Invariant($"+{(form == SkillValueForm.Percent ? value * 100 : value):F0}{(form == SkillValueForm.Plain ? "" : "%")}");

    public string GetDescription(float value) => $"{Localization.Text(skillDescription)} {Amount(value)}";
}
