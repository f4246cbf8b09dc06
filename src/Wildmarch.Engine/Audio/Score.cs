namespace Wildmarch.Engine.Audio;

/// <summary>A loop of music: parts that each play named patterns of notes in an order.</summary>
public sealed record Score
{
    private const float TARGET_LEVEL = 0.11f;

    /// <summary>Beats a minute.</summary>
    public required float Tempo { get; init; }

    public required ScorePart[] Parts { get; init; }

    /// <summary>As long as the longest part; shorter parts repeat.</summary>
    public AudioClip Clip(string name)
    {
        var beat = 60f / Tempo;
        var length = Parts.Max(part => part.Beats) * beat;
        return new AudioClip(name, length, () => Render(length, beat));
    }

    private float[] Render(float length, float beat)
    {
        var buffer = new float[(int)(length * AudioClip.SampleRate)];
        foreach (var part in Parts)
            part.AddTo(buffer, length, beat);
        Loudness.Normalise(buffer, TARGET_LEVEL);
        return buffer;
    }
}

/// <summary>One instrument's line.</summary>
public sealed record ScorePart
{
    private const string HOLD = "-";
    private const string REST = ".";
    private const float ECHO_BEATS = 0.75f;

    public required Tone Tone { get; init; }

    public int StepsPerBeat { get; init; } = 2;

    /// <summary>Seconds that every note lasts, as for a drum; 0 follows the pattern.</summary>
    public float NoteLength { get; init; }

    /// <summary>The volume of a repeat three quarters of a beat later.</summary>
    public float Echo { get; init; }

    /// <summary>Steps parted by spaces: a note, a chord "C4+E4", "-" to hold or "." to rest. Bar lines "|" are ignored.</summary>
    public required Dictionary<string, string> Patterns { get; init; }

    /// <summary>Pattern names parted by spaces.</summary>
    public required string Order { get; init; }

    internal float Beats => (float)Steps.Length / StepsPerBeat;

    private string[] Steps =>
        [
            .. Order
                .Split(' ')
                .SelectMany(name => Patterns[name].Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries)),
        ];

    internal void AddTo(float[] buffer, float length, float beat)
    {
        var steps = Steps;
        var stepSeconds = beat / StepsPerBeat;
        for (var i = 0; i < Maths.RoundToInt(length / stepSeconds); i++)
        {
            if (steps[i % steps.Length] is HOLD or REST)
                continue;
            var held = 1;
            while (steps[(i + held) % steps.Length] == HOLD)
                held++;
            var seconds = NoteLength > 0f ? NoteLength : held * stepSeconds;
            foreach (var hertz in steps[i % steps.Length].Split('+').Select(Tone.Frequency))
            {
                Tone.AddTo(buffer, i * stepSeconds, seconds, hertz);
                if (Echo > 0f)
                    Tone.AddTo(buffer, i * stepSeconds + ECHO_BEATS * beat, seconds, hertz, Echo);
            }
        }
    }
}
