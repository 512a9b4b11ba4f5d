/*
 * Lets an object fill itself from a reader, after CustomFormatter has created it without
 * arguments.
 */
namespace Mellowpop.Backend.Wire;

public interface ICustomDeserialize
{
    void Deserialize(WireReader reader);
}
