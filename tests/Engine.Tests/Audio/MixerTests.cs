/*
 * Tests the mixer by playing made-up clips and reading the samples it renders. No sound device is
 * involved: time moves only when Render is called, so a test picks the exact frame at which a
 * stop, pause or fade is seen. Constant clips turn gains into plain sums, and a ramp clip shows
 * the playback position. Stops and pauses leave a short declick tail, so tests render Declick
 * frames before they expect the settled level. The last two tests cover allocation and use from
 * two threads.
 */
using Pipwhistle.Engine.Audio;

namespace Pipwhistle.Engine.Tests.Audio;

public class MixerTests
{
    private const int Rate = AudioFormat.SampleRate;
    /// <summary>
    /// The cast drops any part of a frame, so one is added to make sure that a render this long
    /// reaches the end of the ramp.
    /// </summary>
    private static readonly int Declick = (int)(Mixer.DeclickSeconds * Rate) + 1;

    private static SoundClip Constant(float level, float seconds = 1f, int channels = 1) =>
        new("dc", channels, Enumerable.Repeat(level, (int)(seconds * Rate) * channels).ToArray());

    /// <summary>
    /// Frames are interleaved left and right: frame n has its left sample at 2n and its right at 2n
    /// + 1, so [^2] is the last left sample.
    /// </summary>
    private static float[] Render(Mixer mixer, int frames)
    {
        float[] buffer = new float[frames * 2];
        mixer.Render(buffer);
        return buffer;
    }

    [Fact]
    public void Overlapping_voices_add_up_even_of_the_same_clip()
    {
        var mixer = new Mixer();
        SoundClip clip = Constant(0.1f);
        mixer.Play(clip);
        mixer.Play(clip);
        mixer.Play(clip, volume: 0.5f);
        float[] out1 = Render(mixer, 256);
        // 0.1 + 0.1 + 0.5 * 0.1 = 0.25, on both sides, since a centred voice reaches each at full
        // level.
        Assert.All(out1, s => Assert.Equal(0.25f, s, 4));
    }

    [Fact]
    public void Stop_silences_only_its_voice_without_a_jump_and_ids_are_never_reused()
    {
        var mixer = new Mixer();
        int a = mixer.Play(Constant(0.1f));
        int b = mixer.Play(Constant(0.2f));
        Render(mixer, 64);
        mixer.Stop(a);
        // The id counts as stopped at once, although its tail is still to be rendered.
        Assert.False(mixer.IsPlaying(a));
        Assert.True(mixer.IsPlaying(b));

        float[] ramp = Render(mixer, Declick + 64);
        Assert.InRange(ramp[0], 0.29f, 0.3001f); // declick ramp, not a step
        Assert.Equal(0.2f, ramp[^2], 4);
        // Left is compared with left, two samples apart. A hard stop would drop by 0.1 in one
        // frame, a hundred times the allowed step.
        for (int i = 2; i < ramp.Length; i += 2) Assert.True(MathF.Abs(ramp[i] - ramp[i - 2]) < 0.001f);

        int c = mixer.Play(Constant(0.1f));
        Assert.True(c > b);
        mixer.Stop(a); // stopping a finished id again is harmless
        Assert.True(mixer.IsPlaying(c));
    }

    [Fact]
    public void Fades_in_and_out_over_the_asked_time()
    {
        var mixer = new Mixer();
        int id = mixer.Play(Constant(0.5f, 2f), fadeInSeconds: 0.1f);
        float[] fadeIn = Render(mixer, Rate / 10);
        Assert.True(fadeIn[0] < 0.001f);
        // Frame Rate / 20 is halfway through the 0.1 second fade, where a level of 0.5 should have
        // reached about 0.25.
        Assert.InRange(fadeIn[Rate / 20 * 2], 0.2f, 0.3f);
        Assert.Equal(0.5f, Render(mixer, 16)[0], 3);

        mixer.Stop(id, fadeSeconds: 0.2f);
        // The 0.2 second fade takes Rate / 5 frames; the 16 beyond it show the silence and let the
        // voice be released.
        float[] fadeOut = Render(mixer, Rate / 5 + 16);
        for (int i = 2; i < fadeOut.Length; i += 2) Assert.True(fadeOut[i] <= fadeOut[i - 2] + 1e-6f);
        Assert.InRange(fadeOut[Rate / 10 * 2], 0.2f, 0.3f);
        Assert.Equal(0f, fadeOut[^2]);
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void Pause_holds_the_place_and_resume_continues_from_it()
    {
        // A ramp clip shows where playback stands.
        float[] ramp = [.. Enumerable.Range(0, Rate).Select(i => i / (float)Rate)];
        var mixer = new Mixer();
        int id = mixer.Play(new SoundClip("ramp", 1, ramp));
        Render(mixer, 1000);
        mixer.Pause(id);
        // Renders the pause's own fade, so that the next block can be held to exact silence. A
        // paused voice still counts as playing.
        Render(mixer, Declick);
        Assert.True(mixer.IsPlaying(id));
        Assert.All(Render(mixer, 5000), s => Assert.Equal(0f, s));

        mixer.Resume(id);
        float[] after = Render(mixer, Declick + 10);
        // The clip moves on for 1000 frames, then during the pause ramp, then to the last of the
        // Declick + 10 frames after resuming. The 5000 silent frames must not count; they would
        // add 5000 / Rate to the value.
        float expected = (1000 + Declick + Declick + 9) / (float)Rate;
        Assert.Equal(expected, after[^2], 2);
    }

    [Fact]
    public void Pitch_pan_loop_and_stereo_clips_play_as_asked()
    {
        var mixer = new Mixer();
        int fast = mixer.Play(Constant(0.1f, 0.01f), pitch: 2f, pan: -1f);
        // At double pitch the 0.01 second clip lasts Rate / 200 frames, so the 10 extra frames
        // take it past its end.
        float[] first = Render(mixer, Rate / 200 + 10);
        Assert.Equal(0.1f, first[0], 4);
        Assert.Equal(0f, first[1]);
        Assert.False(mixer.IsPlaying(fast));

        int looped = mixer.Play(Constant(0.1f, 0.01f), loop: true);
        // Ten times the clip's length, which only a looping voice outlives.
        Render(mixer, Rate / 10);
        Assert.True(mixer.IsPlaying(looped));
        mixer.StopAll();
        // Lets the looped voice's tail die away, or it would add to the stereo samples read below.
        Render(mixer, Declick);

        float[] lr = [0.1f, -0.2f, 0.1f, -0.2f];
        mixer.Play(new SoundClip("lr", 2, lr), pan: 0.5f);
        float[] stereo = Render(mixer, 1);
        // Panning halfway right halves the left channel, 0.1 to 0.05, and leaves the right at
        // -0.2.
        Assert.Equal(0.05f, stereo[0], 4);
        Assert.Equal(-0.2f, stereo[1], 4);
    }

    [Fact]
    public void Voice_cap_fades_out_the_oldest_first()
    {
        var mixer = new Mixer();
        SoundClip clip = Constant(0.01f, 2f);
        // Eight more than the cap, so the first eight ids must give way. Ids come back in order of
        // play, which makes the slices below oldest first.
        int[] ids = [.. Enumerable.Range(0, Mixer.MaxVoices + 8).Select(_ => mixer.Play(clip))];
        Assert.Equal(Mixer.MaxVoices, mixer.ActiveVoices);
        Assert.All(ids[..8], id => Assert.False(mixer.IsPlaying(id)));
        Assert.All(ids[8..], id => Assert.True(mixer.IsPlaying(id)));
        float[] settled = Render(mixer, Declick + 8);
        // 32 voices at 0.01 give 0.32; a tail of a replaced voice that still sounded would raise
        // it.
        Assert.Equal(0.32f, settled[^2], 3);

        // Past the spare slots, new voices still start by taking over the quietest tail.
        for (int i = 0; i < 100; i++) mixer.Play(clip);
        // Nothing is rendered between these plays, so no tail can run out and free its slot by
        // itself.
        Assert.Equal(Mixer.MaxVoices, mixer.ActiveVoices);
    }

    [Fact]
    public void Master_volume_and_limiter_keep_the_output_in_range()
    {
        var mixer = new Mixer();
        for (int i = 0; i < 10; i++) mixer.Play(Constant(0.5f));
        float[] loud = Render(mixer, 2000);
        // Unlimited, the ten voices would add up to 5.0.
        Assert.All(loud, s => Assert.InRange(s, -0.93f, 0.93f));

        mixer.StopAll();
        Render(mixer, Declick);
        mixer.MasterVolume = 0.5f;
        // The clip lasts 3 seconds and 2.5 are rendered, so the last sample is still sound: 0.4 *
        // 0.5 = 0.2.
        mixer.Play(Constant(0.4f, 3f));
        float[] half = Render(mixer, Rate * 5 / 2); // the limiter has long released by the end
        Assert.Equal(0.2f, half[^2], 3);
    }

    [Fact]
    public void Render_allocates_nothing_while_voices_start_end_and_fade()
    {
        var mixer = new Mixer();
        SoundClip stereo = Constant(0.1f, 0.02f, channels: 2);
        SoundClip mono = Constant(0.1f, 0.5f);
        float[] buffer = new float[1024];
        // One play and one render come before the count, which keeps first-use work out of it. The
        // clips and the buffer are made out here because creating them allocates.
        mixer.Play(mono);
        mixer.Render(buffer);

        // Each run starts its own voices, so that every run hears them start, end and fade.
        long allocated = Allocations.OnThisThread(() =>
        {
            // Play and Stop are inside the counted body too, so they must also allocate nothing.
            for (int i = 0; i < 8; i++) mixer.Play(stereo, pitch: 1.3f, pan: 0.4f);
            int looped = mixer.Play(mono, loop: true);
            mixer.Stop(looped, 0.05f);
            for (int i = 0; i < 200; i++) mixer.Render(buffer);
        });
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Survives_the_game_and_audio_threads_at_once()
    {
        var mixer = new Mixer();
        SoundClip clip = Constant(0.05f, 0.01f);
        using var stop = new CancellationTokenSource(TimeSpan.FromMilliseconds(300));
        // Only the audio thread writes this once it has started, and the test reads it after Join,
        // which makes the last write visible.
        bool finite = true;
        var audio = new Thread(() =>
        {
            float[] buffer = new float[512];
            while (!stop.IsCancellationRequested)
            {
                mixer.Render(buffer);
                foreach (float s in buffer) finite &= float.IsFinite(s) && MathF.Abs(s) <= 1f;
            }
        });
        audio.Start();

        // The fixed seed repeats the same run of choices, though how the two threads interleave
        // still varies.
        var random = new Random(7);
        int last = 0;
        while (!stop.IsCancellationRequested)
        {
            int id = mixer.Play(clip, loop: random.Next(4) == 0, pitch: 0.5f + random.NextSingle());
            Assert.True(id > last);
            last = id;
            // The id is drawn from all those given out so far, so many calls hit voices that have
            // already ended and must do no harm.
            mixer.SetVolume(random.Next(1, id + 1), random.NextSingle());
            if (random.Next(3) == 0) mixer.Stop(random.Next(1, id + 1), random.NextSingle() * 0.01f);
            if (random.Next(5) == 0) mixer.Pause(random.Next(1, id + 1));
            if (random.Next(5) == 0) mixer.Resume(random.Next(1, id + 1));
            if (random.Next(200) == 0) mixer.StopAll();
        }
        audio.Join();
        Assert.True(finite);
        Assert.InRange(mixer.ActiveVoices, 0, Mixer.MaxVoices);
    }
}
