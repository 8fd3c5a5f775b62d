layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color; // premultiplied; no alpha means it only adds light

out vec2 spot;
out vec4 tint;

void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
    spot = uv;
    tint = vec4(mix(color.rgb, fogColor * color.a, fogShare(gl_Position.w * fogRamp.x + fogRamp.y)), color.a);
}
