using Brimwell.Platform.Input;

namespace Brimwell.Desktop;

/// <summary>What the host gives a game to boot its runtime with.</summary>
/// <param name="Options">The command line as parsed.</param>
/// <param name="Seed">The seed to use: the one asked for, or one the host picked.</param>
/// <param name="DataFolder">The resolved folder of saves and the log.</param>
/// <param name="Input">The window's mouse and keys.</param>
public sealed record HostBoot(HostOptions Options, int Seed, string DataFolder, IInputSource Input);
