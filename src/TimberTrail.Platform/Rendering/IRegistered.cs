namespace TimberTrail.Platform.Rendering;

/// <summary>A component that remembers its slot in a <see cref="ComponentRegistry{T}"/>, so leaving costs nothing.</summary>
internal interface IRegistered
{
    int RegistryIndex { get; set; }
}
