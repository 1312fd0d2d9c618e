namespace AudioGen;

/// <summary>The two background loops: a bright building-site tune and a lighter workshop tune.</summary>
public static class MusicLoops
{
    // Chord tones as MIDI notes: root, third, fifth.
    private static readonly int[][] SiteChords = [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60]];
    private static readonly int[][] WorkshopChords = [[65, 69, 72], [62, 65, 69], [58, 62, 65], [60, 64, 67]];

    /// <summary>Four bars at 120 beats a minute (8 s): C, G, A minor, F with bass, pad, plucked arpeggio and light drums.</summary>
    public static float[] Site()
    {
        var track = new LoopTrack(120, 16, seed: 101);
        for (var bar = 0; bar < 4; bar++)
        {
            var chord = SiteChords[bar];
            var b = bar * 4;
            foreach (var note in chord)
            {
                track.Add(Instrument.Pad, b, 3.8, note, 0.10);
            }

            track.Add(Instrument.Bass, b, 0.9, chord[0] - 24, 0.55)
                .Add(Instrument.Bass, b + 1.5, 0.4, chord[0] - 24, 0.4)
                .Add(Instrument.Bass, b + 2, 0.9, chord[2] - 24, 0.5)
                .Add(Instrument.Bass, b + 3, 0.9, chord[0] - 12, 0.45);

            int[] pattern = [0, 1, 2, 1, 0, 2, 1, 2];
            for (var step = 0; step < 8; step++)
            {
                var octave = step is 2 or 5 ? 12 : 0;
                track.Add(Instrument.Pluck, b + step * 0.5, 0.4, chord[pattern[step]] + 12 + octave, step % 2 == 0 ? 0.32 : 0.22);
            }

            track.Add(Instrument.Kick, b, 0.2, 36, 0.7).Add(Instrument.Kick, b + 2, 0.2, 36, 0.6);
            for (var beat = 0; beat < 4; beat++)
            {
                track.Add(Instrument.Hat, b + beat + 0.5, 0.05, 0, 0.12);
            }
        }

        return Signal.Finish(track.Render(), 0.5);
    }

    /// <summary>Four bars at 112 beats a minute: F, D minor, B flat, C with bass, marimba tune and wood-block ticks.</summary>
    public static float[] Workshop()
    {
        var track = new LoopTrack(112, 16, seed: 202);
        int[][] tune = [[0, 2, 1, 2], [2, 1, 0, 1], [0, 1, 2, 1], [1, 2, 1, 0]];
        for (var bar = 0; bar < 4; bar++)
        {
            var chord = WorkshopChords[bar];
            var b = bar * 4;
            foreach (var note in chord)
            {
                track.Add(Instrument.Pad, b, 3.8, note - 12, 0.07);
            }

            track.Add(Instrument.Bass, b, 1.4, chord[0] - 24, 0.5)
                .Add(Instrument.Bass, b + 2, 0.9, chord[2] - 24, 0.45)
                .Add(Instrument.Bass, b + 3, 0.9, chord[1] - 24, 0.4);

            for (var beat = 0; beat < 4; beat++)
            {
                track.Add(Instrument.Marimba, b + beat, 0.5, chord[tune[bar][beat]] + 12, 0.4)
                    .Add(Instrument.Marimba, b + beat + 0.5, 0.25, chord[(tune[bar][beat] + 1) % 3] + 12, 0.22)
                    .Add(Instrument.Block, b + beat, 0.1, 0, beat % 2 == 0 ? 0.28 : 0.16);
            }
        }

        return Signal.Finish(track.Render(), 0.5);
    }
}
