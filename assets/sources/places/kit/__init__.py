"""The perspective, lighting and drawing tools that every place is made with."""
