/*
 * Draws the state of the phonograph: a disk that turns, a line whose gradient shows how far the
 * music reaches, and notes that bob and fade. InitializeLooks has to run first, because OnUpdate
 * does nothing until the floating notes exist. From then on ChangeGridCount passes the covered
 * cell count to LineChangeAlpha, which sets lineRate at once or starts a routine that moves it,
 * and to NoteChangeCount, which only marks the notes that OnUpdate then fades.
 */
namespace Mellowpop.Board.Elements;

// The spinning disk, the fading music line and the floating notes.
partial class EliminatePhonograph
{
    private const float FullTurn = 360;

    public Node? disk;

    /// <summary>Degrees a second.</summary>
    public float diskRotateSpeed = -120;

    public Line[] lines = [];

    /// <summary>The visible fraction of the line, by the number of covered cells.</summary>
    public float[] lineAlphaRates = [0];

    public float lineAlphaChangeSpeed = 0.3f;
    public float lineAlphaHideSpeed = 2;
    public float lineEdgeFadeRate = 0.03f;
    public Node[] notes = [];

    /// <summary>The highest note shown (-1 for none), by the number of covered cells.</summary>
    public int[] GRIDtoNOTE = [-1];

    public float noteWaveRange = 0.12f;
    public float noteWaveSpeed = 0.25f;
    public float noteAlphaChangeSpeed = 3;

    private float lineRate;
    private Routine? lineFade;
    private FloatingNote[]? floatingNotes;

    protected override void OnUpdate()
    {
        if (floatingNotes is null)
        {
            return;
        }

        // Adding a full turn before the remainder keeps the angle from going negative while the
        // speed is negative: from 1 degree, a step of -2 gives 359, not -1.
        disk?.LocalRotation = (disk.LocalRotation + (diskRotateSpeed * Time.Delta) + FullTurn) % FullTurn;
        foreach (var note in floatingNotes)
        {
            note.Advance(noteAlphaChangeSpeed);
        }
    }

    private void InitializeLooks()
    {
        // Notes are built once and reused by a later initialization, so each keeps the range and
        // speed it drew.
        floatingNotes ??= [.. notes.Select(note => new FloatingNote(note, noteWaveRange, noteWaveSpeed))];
        Array.ForEach(floatingNotes, note => note.Hide());
        // A fade still running would overwrite the zero rate set below.
        StopRoutine(lineFade);
        lineRate = 0;
        LineSetAlphaRate();
    }

    private void NoteChangeCount(int index)
    {
        // Counts beyond the table use its last entry, so the table needs at least one.
        var lastShown = GRIDtoNOTE[Math.Min(index, GRIDtoNOTE.Length - 1)];
        for (var i = 0; i < floatingNotes?.Length; i++)
        {
            floatingNotes[i].Wanted = i <= lastShown;
        }
    }

    private void LineChangeAlpha(int index, bool playSpreadAnimation)
    {
        StopRoutine(lineFade);
        var targetRate = lineAlphaRates[Math.Min(index, lineAlphaRates.Length - 1)];
        if (playSpreadAnimation)
        {
            lineFade = StartRoutine(LineAlphaChanging(targetRate));
            return;
        }

        lineRate = targetRate;
        LineSetAlphaRate();
    }

    private IEnumerator<Wait> LineAlphaChanging(float targetRate)
    {
        var speed = targetRate < lineRate ? lineAlphaHideSpeed : lineAlphaChangeSpeed;
        // A speed of zero or less would never arrive, so the loop is skipped and the target is set
        // at once.
        while (lineRate != targetRate && speed > 0)
        {
            LineSetAlphaRate();
            lineRate = Calc.MoveTowards(lineRate, targetRate, speed * Time.Delta);
            yield return Wait.NextFrame;
        }

        lineRate = targetRate;
        LineSetAlphaRate();
    }

    private void LineSetAlphaRate()
    {
        var (rate, fade) = (lineRate, lineEdgeFadeRate);
        // With a fade of 0.03, a rate of 0.5 gives alpha 0 at 0, 1 at 0.03, 1 at 0.5 and 0 at
        // 0.53. A rate of 0.015 is too short for full strength and peaks at 0.5.
        List<(float Time, float Alpha)> keys = rate <= fade
            ? [(0, 0), (rate, fade > 0 ? rate / fade : 0)]
            : [(0, 0), (fade, 1), (rate, 1)];
        if (rate + fade < 1)
        {
            keys.Add((rate + fade, 0));
        }

        keys.Add((1, 0));
        var gradient = new Gradient([.. keys.Select(key => (key.Time, Color.White.WithAlpha(key.Alpha)))]);
        foreach (var line in lines)
        {
            line.Gradient = gradient;
        }
    }
}
