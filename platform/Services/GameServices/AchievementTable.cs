/*
 * Records unlocked achievements as one row per identifier with a UTC time, and reads the
 * identifiers back as a set for the achievements view.
 */
using System.Globalization;
using Brimwell.Platform.Services.Shared;

namespace Brimwell.Platform.Services.GameServices;

/// <summary>The achievements unlocked on this device, in the services' file. Unlocking twice changes nothing.</summary>
internal sealed class AchievementTable
{
    private readonly ServiceDatabase database;

    public AchievementTable(ServiceDatabase database) => this.database = database;

    /// <summary>
    /// A repeated unlock hits the conflict clause, so the time of the first unlock is kept.
    /// </summary>
    public void Unlock(string id, DateTime atUtc) => database.Write("the achievement " + id, new SqlStatement(
        "INSERT INTO achievements (id, unlocked_at) VALUES ($id, $at) ON CONFLICT (id) DO NOTHING",
        ("$id", id), ("$at", atUtc.ToString("O", CultureInfo.InvariantCulture))));

    public IReadOnlySet<string> Unlocked() => database.Read(static r => r.GetString(0), "SELECT id FROM achievements").ToHashSet(StringComparer.Ordinal);
}
