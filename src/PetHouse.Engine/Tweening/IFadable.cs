namespace PetHouse.Engine.Tweening;

/// <summary>Anything with an opacity from 0 (invisible) to 1 that a fade can drive (interface images, texts).</summary>
public interface IFadable
{
    float Alpha { get; set; }
}
