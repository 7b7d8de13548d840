namespace Brimwell.Bench.Garbage;

/// <summary>What the frames of one stretch of play allocated on the game's thread.</summary>
/// <param name="Stretch">Which screen or moment of play the frames were taken in.</param>
/// <param name="Frames">How many frames were measured.</param>
/// <param name="Bytes">Bytes allocated over all of them.</param>
/// <param name="LibraryBytes">Of those, the bytes allocated inside Aether's own world steps.</param>
/// <param name="WorstFrame">The most any one frame allocated outside Aether's steps.</param>
/// <param name="FramesAllocating">How many frames allocated anything outside Aether's steps.</param>
public sealed record GarbageFigure(string Stretch, int Frames, long Bytes, long LibraryBytes, long WorstFrame, int FramesAllocating)
{
    public double BytesPerFrame => PerFrame(Bytes);

    public double OwnBytesPerFrame => PerFrame(Bytes - LibraryBytes);

    private double PerFrame(long bytes) => Frames == 0 ? 0 : (double)bytes / Frames;

    public override string ToString() =>
        $"{Stretch,-32} {Frames,6} {BytesPerFrame,9:F1} {PerFrame(LibraryBytes),9:F1} {OwnBytesPerFrame,9:F1} {WorstFrame,8} {FramesAllocating,6}";

    public static string Heading => $"{"",-32} {"frames",6} {"B/frame",9} {"Aether",9} {"ours",9} {"worst",8} {"frames",6}";

    public static string SubHeading => $"{"",-32} {"",6} {"",9} {"",9} {"",9} {"ours",8} {"ours>0",6}";
}
