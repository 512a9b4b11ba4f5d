/*
 * Hands listeners the SeafaringFestivalService whose countdown or open state changed.
 */
namespace Mellowpop.Client.Store;

public sealed class SeafaringFestivalStateChanged : ServiceEvent<SeafaringFestivalService>;
