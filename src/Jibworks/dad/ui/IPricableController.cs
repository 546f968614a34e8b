namespace Jibworks.Dad.Ui;

/// <summary>Something in a level that is worth money to the player (cargo, a money pick-up): its price tag shows it.</summary>
public interface IPricableController
{
    float Price { get; }

    event Action<float>? OnPriceChanged;
}
