using System.Text.Json;

namespace Brimwell.Game.Gate;

/// <summary>
/// An <see cref="Attempt"/> as it goes to a worker process: its level written by the level file reader's own
/// form, so that whatever the level format holds crosses exactly as the reader reads it.
/// </summary>
internal sealed record AttemptLine(JsonElement Level, int Number, IReadOnlyList<PlannedStroke> Strokes, int Seed);
