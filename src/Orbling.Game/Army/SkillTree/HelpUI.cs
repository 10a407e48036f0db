namespace Orbling.Game;

/// <summary>The professor explains the skill tree.</summary>
internal sealed class HelpUI(Action onClosed) : Briefing("army/professor", "tut2", onClosed,
    ("army/pickaxe", "/Potential/Help1"), ("icons/elixir", "/Potential/Help2"), ("icons/upgrade", "/Potential/Help3"));
