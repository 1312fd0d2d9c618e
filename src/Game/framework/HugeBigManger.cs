namespace Game.Framework;

/// <summary>A service without members, kept because other code may name it.</summary>
public sealed class HugeBigManger : Singleton<HugeBigManger>
{
}
