/*
 * Gives Briefing its figure, three pairs of picture and text, and the callback for closing.
 */
namespace Orbling.Game;

/// <summary>The foreman explains the campaign.</summary>
internal sealed class HelpCampaign : Briefing
{
    public HelpCampaign(Action onClosed) : base("campaign/foreman", "tut1", onClosed,
        ("icons/campaign", "/Camp/Help1"), ("campaign/cart", "/Camp/Help2"), ("icons/skill-point", "/Camp/Help3")) =>
        Linger = 0.5f;
}
