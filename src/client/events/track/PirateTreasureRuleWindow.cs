/*
 * Shows the track's rules using the shared tips window unchanged.
 */
namespace Mellowpop.Client.Events;

public sealed class PirateTreasureRuleWindow : TipsWindow<PirateTreasureRuleViewModel>;
