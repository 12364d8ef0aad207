namespace Nubo.App.Vantrel;

public static class LayerMaskExt
{
    /// <summary>Whether the mask has the layer's bit. Layers wrap around at 32.</summary>
    public static bool ContainsLayer(int layers, int layer) => (layers & (1 << layer)) != 0;
}
