/*
 * Runs the sound, music and vibration switches and the music controller's track changes in a game
 * that each test starts and disposes. The controllers are static instances, so a test starts its
 * game before it touches them. Fades move on as the test calls Wait, which is why the waits are
 * chosen to land before, between or after them.
 */
namespace Orbling.Tests.Core;

public sealed class AudioTests
{
    private static MusicController Music => MusicController.Instance;

    [Fact]
    public void The_switches_silence_their_players_and_are_remembered()
    {
        using var game = TestGame.AtHome();
        SettingPanel.Instance.SetUp();
        game.Tap("Sound").Tap("Music").Tap("Vibration").Restart();
        SoundController.Instance.PlaySoundEffect(SFX_2.Ding);
        VibrationController.Instance.PlayHeavyImpact();
        Music.PlayClip_1(MusicType.BackgroundMusicPVP, 0.3f);
        // The clip is asked for while the music is off, so the mute must hold for a track that
        // starts later too.
        Assert.True(!SoundController.Instance.IsPlaying && Music.audiorSrc_1.Mute && game.Device.Rumbles.Count == 0);
        Assert.Equal(["Setting_Sound_Off", "Setting_Music_Off", "Setting_Vibra_Off"], game.Events.Where(name => name.EndsWith("_Off")));

        SettingPanel.Instance.SetUp();
        game.Tap("Music");
        Assert.True(Music.IsMusicPlaying && !Music.audiorSrc_1.Mute);
        // The track and volume asked for during the silence are kept, and switching the music on
        // brings them back.
        Assert.Equal((MusicType.BackgroundMusicPVP, 0.3f), (Music.GetCurrentPlayingMusic(), Music.audiorSrc_1.Volume));
    }

    [Theory]
    [InlineData(MusicType.BackgroundBGHome)]
    [InlineData(MusicType.BackgroundMusicCampaign)]
    public void An_unfinished_fade_does_not_replace_the_track_that_was_asked_for_after_it(MusicType later)
    {
        using var game = TestGame.AtHome();
        game.Wait(2);
        Music.ChangeMusic(MusicType.BackgroundMusicBGBoss, 0.7f);
        game.Wait(0.2f);
        // Only 0.2 seconds of the fade have run here. The two seconds that follow would let a
        // leftover fade put its own track or volume back.
        Music.PlayClip_1(later, 0.4f);
        game.Wait(2);
        Assert.Equal((later, 0.4f), (Music.GetCurrentPlayingMusic(), Music.audiorSrc_1.Volume));
    }

    [Fact]
    public void Fades_queue_and_a_paused_track_needs_another_in_between()
    {
        using var game = TestGame.AtHome();
        game.Wait(2);
        Music.ChangeMusic(MusicType.BackgroundMusicBGBoss, 0.7f);
        Music.ChangeMusic(MusicType.BackgroundMusicCampaign, 0.4f);
        game.Wait(0.9f);
        Assert.Equal(MusicType.BackgroundMusicBGBoss, Music.GetCurrentPlayingMusic());
        // The second fade waits for the first: the boss track is current after 0.9 seconds, the
        // campaign track after 2.3.
        game.Wait(1.4f);
        Assert.Equal((MusicType.BackgroundMusicCampaign, 0.4f), (Music.GetCurrentPlayingMusic(), Music.audiorSrc_1.Volume));

        Music.Pause();
        // Asking for the paused track again does not resume it; another track must come between,
        // and then it plays at the newly given volume.
        Music.PlayClip_1(MusicType.BackgroundMusicCampaign, 0.4f);
        Assert.False(Music.IsMusicPlaying);
        Music.PlayClip_1(MusicType.BackgroundMusicBGBattle, 0.7f);
        Music.PlayClip_1(MusicType.BackgroundMusicCampaign, 0.7f);
        Assert.True(Music.IsMusicPlaying && Music.audiorSrc_1.Volume == 0.7f);
    }
}
