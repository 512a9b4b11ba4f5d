namespace Mellowpop.Engine.Audio;

/// <summary>One layer of one note: the note's sound, started at 0 at full gain, and the note as it is placed.</summary>
internal readonly record struct Strike(Instrument Layer, Note Sound, Note Note);
