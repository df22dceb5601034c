using System.Numerics;
using Vesta;

namespace SecondChance.Content.Art;

/// <summary>
/// Keeps a character's face alive: the eyes blink every few seconds (each character on its own rhythm), and the
/// mouth opens and closes in syllables while the character's line is on screen.
/// </summary>
public sealed class CharacterFace : Behaviour
{
    public const float BlinkSeconds = 0.14f;
    public const float SyllablesPerSecond = 6.5f;

    /// <summary>How far the mouth opens at most, as a multiple of its resting height.</summary>
    public const float MouthOpening = 3.2f;

    public Transform[] eyes = [];
    public Transform? mouth;

    private Vector3[] _eyeScales = [];
    private Vector3 _mouthScale;
    private double _nextBlink;
    private double _blinkStart = double.NegativeInfinity;
    private int _blinks;
    private float _phase;

    /// <summary>Set while the character's line is on screen.</summary>
    public bool Speaking { get; set; }

    /// <summary>Whether the eyes are shut this frame.</summary>
    public bool EyesClosed { get; private set; }

    /// <summary>How open the mouth is now, 0 (at rest) to 1.</summary>
    public float MouthOpen { get; private set; }

    protected override void Awake()
    {
        _eyeScales = Array.ConvertAll(eyes, e => e.LocalScale);
        if (mouth is not null) _mouthScale = mouth.LocalScale;
        _phase = Jitter(GameObject.Name.Length) * 10f;
        _nextBlink = 1.0 + Jitter(0) * 2.0;
    }

    protected override void Update()
    {
        var now = Time.ElapsedPrecise;
        if (now >= _nextBlink)
        {
            _blinkStart = now;
            _blinks++;
            _nextBlink = now + 2.2 + Jitter(_blinks) * 2.8;
        }
        var closed = now - _blinkStart < BlinkSeconds;
        if (closed != EyesClosed)
        {
            EyesClosed = closed;
            for (var i = 0; i < eyes.Length; i++)
                eyes[i].LocalScale = closed ? new Vector3(_eyeScales[i].X, _eyeScales[i].Y * 0.12f, _eyeScales[i].Z) : _eyeScales[i];
        }

        // Syllables: a fast open-close under a slower swell, so the mouth does not tick like a metronome.
        var t = (float)now * MathF.PI * SyllablesPerSecond + _phase;
        var open = Speaking ? MathF.Abs(MathF.Sin(t)) * (0.55f + 0.45f * MathF.Abs(MathF.Sin(t * 0.37f))) : 0f;
        if (open == MouthOpen || (open > 0f && MathF.Abs(open - MouthOpen) < 0.01f)) return;
        MouthOpen = open;
        if (mouth is not null) mouth.LocalScale = new Vector3(_mouthScale.X * (1f - 0.25f * open), _mouthScale.Y * (1f + (MouthOpening - 1f) * open), _mouthScale.Z);
    }

    private int NameSeed()
    {
        var seed = 0;
        foreach (var c in GameObject.Name) seed = (seed * 31 + c) % 997;
        return seed;
    }

    /// <summary>A fixed pseudo-random fraction for the n-th draw of this character, the same on every run.</summary>
    private float Jitter(int n)
    {
        var x = MathF.Sin((n + 1) * 12.9898f + NameSeed() * 0.7813f) * 43758.547f;
        return x - MathF.Floor(x);
    }
}
