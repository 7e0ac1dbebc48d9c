using Tovrin.Platform.Audio;

namespace Tovrin.Game.UI;

/// <summary>The kit's own click, made in code so that buttons sound before any sound has been downloaded.</summary>
public static class BuiltInSounds
{
    const float Seconds = 0.05f, Pitch = 1400, Drop = 600, Decay = 70, Gain = 0.35f;

    public static AudioClip Click()
    {
        int rate = Mixer.OutputRate, frames = (int)(rate * Seconds);
        var samples = new float[frames * 2];
        double phase = 0;
        for (int i = 0; i < frames; i++)
        {
            float t = (float)i / rate;
            phase += 2 * Math.PI * (Pitch - Drop * t / Seconds) / rate;
            float v = (float)Math.Sin(phase) * MathF.Exp(-Decay * t) * Gain;
            samples[2 * i] = samples[2 * i + 1] = v;
        }
        return new AudioClip(SoundMan.ClickName, rate, 2, samples);
    }
}
