namespace Tovrin.Platform.Audio;

/// <summary>
/// One playing clip inside the mixer: position, loop, volume and a linear fade. Sources, music channels and
/// one-shots are all voices. Only the mixer touches a voice, under its lock.
/// </summary>
internal sealed class Voice
{
    public AudioClip? Clip;
    /// <summary>Position in frames of the clip's own rate.</summary>
    public double Position;
    public bool Loop;
    public bool Playing;
    public bool Paused;
    public float Volume = 1f;
    public float Fade = 1f;
    float fadeTarget = 1f, fadePerSecond;
    bool stopAtFadeEnd;

    public bool Active => Playing && !Paused && Clip != null;

    public void Start(AudioClip clip, double position = 0)
    {
        // An empty clip has nothing to play: it ends at once.
        Clip = clip; Position = position; Playing = clip.Frames > 0; Paused = false;
        Fade = fadeTarget = 1f; fadePerSecond = 0; stopAtFadeEnd = false;
    }

    public void Stop() { Playing = false; Paused = false; Position = 0; fadePerSecond = 0; }

    public void FadeTo(float target, float seconds, bool stopAtEnd)
    {
        fadeTarget = target;
        stopAtFadeEnd = stopAtEnd;
        if (seconds <= 0) { Fade = target; fadePerSecond = 0; if (stopAtEnd) Stop(); return; }
        fadePerSecond = Math.Abs(target - Fade) / seconds;
    }

    /// <summary>Adds this voice into <paramref name="stereo"/> (48 kHz, two channels) and moves it on.</summary>
    public void Render(Span<float> stereo, float gain)
    {
        var clip = Clip!;
        int frames = stereo.Length / 2;
        double step = (double)clip.SampleRate / Mixer.OutputRate;
        float fadeStart = Fade;
        float fadeEnd = AdvanceFade((float)frames / Mixer.OutputRate);
        int ch = clip.Channels, total = clip.Frames;
        for (int i = 0; i < frames && Playing; i++)
        {
            int a = (int)Position;
            float t = (float)(Position - a);
            int b = a + 1 < total ? a + 1 : Loop ? 0 : a;
            float g = gain * Volume * (fadeStart + (fadeEnd - fadeStart) * i / frames);
            float l, r;
            if (clip.IsPcm16)
            {
                var s = clip.Pcm16;
                float la = s[a * ch] * AudioClip.Pcm16Scale, lb = s[b * ch] * AudioClip.Pcm16Scale;
                l = la + (lb - la) * t;
                if (ch == 2)
                {
                    float ra = s[a * 2 + 1] * AudioClip.Pcm16Scale, rb = s[b * 2 + 1] * AudioClip.Pcm16Scale;
                    r = ra + (rb - ra) * t;
                }
                else r = l;
            }
            else if (!clip.IsCompressed)
            {
                var s = clip.Samples;
                l = s[a * ch] + (s[b * ch] - s[a * ch]) * t;
                r = ch == 2 ? s[a * 2 + 1] + (s[b * 2 + 1] - s[a * 2 + 1]) * t : l;
            }
            else Between(clip, a, b, t, out l, out r);
            stereo[i * 2] += l * g;
            stereo[i * 2 + 1] += r * g;
            Position += step;
            if (Position >= total) Wrap(total);
        }
        if (stopAtFadeEnd && Fade == fadeTarget && fadePerSecond == 0) Stop();
    }

    // A compressed clip plays from one decoded block at a time; the frame after a block's last is the next block's
    // first, which its header holds as it is, so joining two blocks decodes nothing more.
    float[]? block;
    int blockFirst = -1;
    AudioClip? blockClip;

    void Between(AudioClip clip, int a, int b, float t, out float l, out float r)
    {
        int ch = clip.Channels, ia = a - blockFirst;
        if ((uint)ia >= ImaAdpcm.FramesPerBlock || blockClip != clip)
        {
            int at = a / ImaAdpcm.FramesPerBlock;
            block ??= new float[ImaAdpcm.FramesPerBlock * 2];
            ImaAdpcm.DecodeBlock(clip.Blocks, ch, at, block);
            blockFirst = at * ImaAdpcm.FramesPerBlock;
            blockClip = clip;
            ia = a - blockFirst;
        }
        var s = block!;
        int ib = b - blockFirst;
        bool inside = (uint)ib < ImaAdpcm.FramesPerBlock;
        float la = s[ia * ch], lb = inside ? s[ib * ch] : ImaAdpcm.FirstSample(clip.Blocks, ch, b / ImaAdpcm.FramesPerBlock, 0);
        l = la + (lb - la) * t;
        if (ch == 1) { r = l; return; }
        float ra = s[ia * 2 + 1], rb = inside ? s[ib * 2 + 1] : ImaAdpcm.FirstSample(clip.Blocks, ch, b / ImaAdpcm.FramesPerBlock, 1);
        r = ra + (rb - ra) * t;
    }

    /// <summary>Moves on by <paramref name="seconds"/> without sound: the mixer's clock when no device listens.</summary>
    public void Advance(double seconds)
    {
        var clip = Clip!;
        AdvanceFade((float)seconds);
        Position += seconds * clip.SampleRate;
        if (Position >= clip.Frames) Wrap(clip.Frames);
        if (stopAtFadeEnd && Fade == fadeTarget && fadePerSecond == 0) Stop();
    }

    void Wrap(int total)
    {
        if (Loop && total > 0) Position %= total;
        else Stop();
    }

    float AdvanceFade(float seconds)
    {
        if (fadePerSecond == 0) return Fade;
        float delta = fadePerSecond * seconds;
        if (Math.Abs(fadeTarget - Fade) <= delta) { Fade = fadeTarget; fadePerSecond = 0; }
        else Fade += Math.Sign(fadeTarget - Fade) * delta;
        return Fade;
    }
}
