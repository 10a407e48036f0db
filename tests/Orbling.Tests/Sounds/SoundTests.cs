/*
 * Checks the sounds as numbers, without a sound device. Every clip in a subfolder of sounds is
 * rendered and measured, single notes are compared with neighbouring pitches, and an AudioSource
 * is listened to through the mixer of a HeadlessHost. Prepare is awaited before samples are read
 * or a clip is played.
 */
namespace Orbling.Tests.Sounds;

public sealed class SoundTests
{
    public static TheoryData<string> Names => [.. Content.List("sounds", ".json").Where(name => name.Contains('/'))];

    [Theory]
    [MemberData(nameof(Names))]
    public async Task A_sound_is_audible_never_clips_and_ends_or_loops_without_a_click(string name)
    {
        var clip = AudioClip.Load(name);
        var samples = await clip.Prepare();
        // The peak must reach 0.08 to be heard and stay near 0.9, short of full scale at 1. The
        // mean near zero below rules out a constant offset.
        Assert.InRange(samples.Max(Math.Abs), 0.08f, 0.901f);
        Assert.InRange(samples.Average(), -0.02f, 0.02f);

        var loops = Content.Load<SoundRecipe>($"sounds/{name}").Loop;
        // A loop clicks when its last sample is far from its first, a sound that ends when its
        // last sample is far from silence.
        Assert.InRange(loops ? samples[^1] - samples[0] : samples[^1], -0.05f, 0.05f);
        if (name.StartsWith("music/", StringComparison.Ordinal)) Assert.True(loops && clip.Length >= 30);
    }

    [Theory]
    [InlineData("flute", "A4 - - -", 440)]
    [InlineData("guitar", "E5", 659.3)]
    [InlineData("bass", "3 - - -", 138.6)]
    public void A_note_sounds_at_its_pitch(string instrument, string notes, double hertz)
    {
        var samples = new Synthesiser(new SoundRecipe { Chords = "Bbm", Parts = [new(instrument, notes, Octave: 2)] }).Render()[..16384];
        // Tries 25 pitches, 48 to the octave, up to three semitones either way; the next one above
        // 440 is about 446.4. Step 0 multiplies by exactly 1, so the result can be compared
        // without a tolerance.
        var strongest = Enumerable.Range(-12, 25).Select(step => hertz * Math.Pow(2, step / 48.0)).MaxBy(Strength);
        Assert.Equal(hertz, strongest);

        // Turns each sample by the phase of the pitch and adds them up: a tone at that pitch adds
        // up, others largely cancel out.
        double Strength(double pitch) => samples
            .Select((sample, i) => Complex.FromPolarCoordinates(sample, Math.Tau * pitch * i / Mixer.SampleRate))
            .Aggregate(Complex.Add).Magnitude;
    }

    [Fact]
    public async Task A_source_is_heard_through_the_mixer_until_it_is_muted_held_or_over()
    {
        var clip = AudioClip.Load("effects/warning");
        await clip.Prepare();
        using var host = new HeadlessHost(stage => stage.Mixer.HasDevice = true);
        var source = host.Stage.Root.Attach(new AudioSource());
        source.PlayOneShot(clip);
        Assert.True(IsHeard());

        source.Mute = true;
        Assert.False(IsHeard());
        (source.Mute, source.Pitch) = (false, 0);
        // Waits longer than the clip lasts. At pitch 0 it must not advance, so it can still be
        // heard when the pitch returns to 1.
        host.Wait(clip.Length + 1);
        Assert.False(IsHeard());

        source.Pitch = 1;
        Assert.True(IsHeard() && source.IsPlaying);
        host.Wait(clip.Length + 0.1f);
        Assert.False(source.IsPlaying);

        bool IsHeard()
        {
            var output = new float[4096];
            host.Stage.Mixer.Fill(output);
            // Only the last 512 of the 4096 values count, which leaves out whatever still sounds
            // just after a change.
            return output[^512..].Max(Math.Abs) > 0.01f;
        }
    }
}
