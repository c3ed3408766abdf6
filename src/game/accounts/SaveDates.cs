using System.Globalization;

namespace Quorvane.Game.Accounts;

/// <summary>The time of a cloud save, as round-trip text.</summary>
internal static class SaveDates
{
    private static TimeProvider Calendar => World.Current.Clock.Calendar;

    /// <summary>The present moment in UTC, ending in Z.</summary>
    public static string Now() => Calendar.GetUtcNow().UtcDateTime.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>A moment with its offset.</summary>
    public static string Format(DateTimeOffset time) => time.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Some cultures' calendars end in this century, and formatting a later date throws.</summary>
    public static bool CanBeShown(DateTimeOffset time)
    {
        var calendar = CultureInfo.CurrentCulture.DateTimeFormat.Calendar;
        return time.DateTime >= calendar.MinSupportedDateTime && time.DateTime <= calendar.MaxSupportedDateTime;
    }

    /// <summary>The moment in the device's time zone, which is also the zone of a text that names none.</summary>
    public static DateTimeOffset? ParseAsLocal(string? text)
    {
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time))
            return null;
        var zone = Calendar.LocalTimeZone;
        var ticks = time.Kind == DateTimeKind.Utc ? time.Ticks : time.Ticks - zone.GetUtcOffset(time).Ticks;
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            return null;
        return TimeZoneInfo.ConvertTime(new DateTimeOffset(ticks, TimeSpan.Zero), zone);
    }
}
