using System.Collections.Concurrent;

namespace Orbling.Engine;

/// <summary>A sound of <c>content/sounds</c>. Its length is known at once; its samples are synthesised on a worker thread.</summary>
public sealed class AudioClip
{
    private static readonly ConcurrentDictionary<string, AudioClip> Cache = [];

    private readonly Lazy<Task<float[]>> samples;

    private AudioClip(string name)
    {
        Name = name;
        try
        {
            var synthesiser = new Synthesiser(Content.Load<SoundRecipe>($"sounds/{name}"));
            Length = synthesiser.Length;
            samples = new Lazy<Task<float[]>>(() => Task.Run(synthesiser.Render));
        }
        catch (FormatException error)
        {
            throw new ContentException($"sounds/{name}.json", error.Message);
        }
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Null until they are ready; asking starts the work.</summary>
    internal float[]? Samples => samples.Value.IsCompletedSuccessfully ? samples.Value.Result : null;

    public static AudioClip Load(string name) => Cache.GetOrAdd(name, static name => new AudioClip(name));

    /// <summary>Starts the synthesis ahead of the first use.</summary>
    public Task<float[]> Prepare() => samples.Value;
}
