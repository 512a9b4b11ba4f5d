/*
 * Hands listeners the service, from which they read the state.
 */
namespace Mellowpop.Client.Events;

public sealed class CalderaStateChanged : ServiceEvent<CalderaService>;
