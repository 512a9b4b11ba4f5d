namespace Mellowpop.Backend.Wire;

/// <summary>A request: a bare sequence of values, whose order is the whole contract.</summary>
public interface ICustomSerialize
{
    void Serialize(WireWriter writer);
}
